namespace Brimvale.UI;

/// <summary>For lists whose rows are part of the page's look, where a <see cref="RowPool{TRow}"/> makes them on demand.</summary>
public static class FixedRows
{
    /// <summary>Shows one row for each entry and hides the rest. An absent entry, or one that finds no row, is skipped.</summary>
    public static void Show<TRow, TEntry>(this IReadOnlyList<TRow> rows, IEnumerable<TEntry?>? entries, Action<TRow, TEntry> fill)
        where TRow : Component
    {
        List<TEntry> present = [.. (entries ?? []).OfType<TEntry>()];
        if (present.Count > rows.Count)
            LogTool.Log($"Only {rows.Count} of {present.Count} entries have a {typeof(TRow).Name}.", LogTool.LogLevel.Warning);

        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].SetActive(i < present.Count);
            if (i < present.Count)
                fill(rows[i], present[i]);
        }
    }
}
