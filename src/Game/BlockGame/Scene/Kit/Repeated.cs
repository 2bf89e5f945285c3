namespace Brimvale.Design;

/// <summary>Lists of look parts made one for each number, as the pages are built.</summary>
internal static class Repeated
{
    /// <summary>
    /// What <paramref name="make"/> gives for 0, 1, … <paramref name="count"/> − 1, in order. A plain loop: the code of a
    /// query over a range of numbers is not compiled ahead of time, and would be compiled while the game starts.
    /// </summary>
    public static List<T> Made<T>(int count, Func<int, T> make)
    {
        var made = new List<T>(count);
        for (var i = 0; i < count; i++)
            made.Add(make(i));
        return made;
    }
}
