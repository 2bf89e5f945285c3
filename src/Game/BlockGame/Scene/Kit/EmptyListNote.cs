namespace Brimvale.Design;

/// <summary>Shows a note while a list has no active row.</summary>
internal sealed class EmptyListNote(Node rows, Node note) : Component
{
    protected override void OnActivated() => note.SetActive(false);

    // A list that is still waiting for its rows is not yet known to be empty.
    protected override void OnFrame() => note.SetActive(!HasRows() && !UIController.GetPage<LoadingUI>().IsPageDisplayed);

    private bool HasRows()
    {
        for (var i = 0; i < rows.Children.Count; i++)
        {
            if (rows.Children[i].IsActive)
                return true;
        }

        return false;
    }
}
