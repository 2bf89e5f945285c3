namespace Brimvale.Driver;

// The daily tasks and the royal pass.
public sealed partial class TestGame
{
    /// <summary>The task page's rows, from the top.</summary>
    public List<TaskItemUI> TaskRows => [.. Page<TaskUI>().contentNode.GetAll<TaskItemUI>()];

    public TaskUI OpenTasks()
    {
        TapAndSettle(Page<MainUI>().bottomGroupInfo.taskBtn);
        return Page<TaskUI>();
    }

    public RoyalPassUI OpenRoyalPass()
    {
        TapAndSettle(Page<MainUI>().bottomGroupInfo.royalBtn);
        return Page<RoyalPassUI>();
    }
}
