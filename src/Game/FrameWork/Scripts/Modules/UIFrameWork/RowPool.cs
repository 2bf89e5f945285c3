namespace Brimvale.UI;

/// <summary>The rows of a list: made from a template on demand, then reused and hidden, never destroyed.</summary>
public sealed class RowPool<TRow>(Template<TRow> template, Node parent)
    where TRow : Component, new()
{
    private readonly List<TRow> rows = [];

    /// <summary>The rows that show an entry, in order.</summary>
    public IReadOnlyList<TRow> Shown { get; private set; } = [];

    /// <summary>Shows one row for each entry and hides the rest. An absent list is an empty one; an absent entry is skipped.</summary>
    public void Show<TEntry>(IEnumerable<TEntry?>? entries, Action<TRow, TEntry> fill)
    {
        var count = 0;
        foreach (var entry in (entries ?? []).OfType<TEntry>())
        {
            if (count == rows.Count)
                rows.Add(template.Create(parent));
            var row = rows[count++];
            row.SetActive(true);
            fill(row, entry);
        }

        HideFrom(count);
    }

    public void Clear() => HideFrom(0);

    private void HideFrom(int count)
    {
        Shown = rows[..count];
        foreach (var spare in rows.Skip(count))
            spare.SetActive(false);
    }
}
