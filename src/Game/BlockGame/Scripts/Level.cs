namespace Brimvale.Game;

/// <summary>A level's layout file. Its goal and its fruits come from the server, and the board's size is fixed.</summary>
public sealed class Level
{
    public int level;

    /// <summary>Entry i is the chance of piece template i, in hundredths.</summary>
    public List<int>? rates;

    public List<Target>? targets;

    /// <summary>The squares that lie on the board when the level opens.</summary>
    public List<Panel>? panels;

    public int xCount;
    public int yCount;

    /// <summary>The first deals, where they are not left to chance.</summary>
    public List<PreSteps>? preSteps;
}

/// <summary>So many fruits of one kind.</summary>
public sealed class Target
{
    public int kind;
    public int count;
}

/// <summary>An opening square; its row is counted from the top.</summary>
public sealed class Panel
{
    public int x;
    public int y;
    public int kind;
}

/// <summary>One scripted deal.</summary>
public sealed class PreSteps
{
    /// <summary>The template of each slot, counted from 1.</summary>
    public List<int> blockIndexes = [];
}
