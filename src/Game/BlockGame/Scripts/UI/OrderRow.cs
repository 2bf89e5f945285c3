namespace Brimvale.UI;

/// <summary>What the rows of the cash-out history and of the top-up history show alike.</summary>
public static class OrderRow
{
    /// <param name="marks">Under way, done and failed. An unknown status shows none of them.</param>
    public static void ShowStatus(Node[] marks, int? status)
    {
        marks[0].SetActive(status is 0 or 1);
        marks[1].SetActive(status is 2);
        marks[2].SetActive(status is 3);
    }
}
