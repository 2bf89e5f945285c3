namespace Brimvale.Driver;

// The daily tasks and the royal pass.
public sealed partial class TestGame
{
    /// <summary>The task page's rows, from the top.</summary>
    public List<TaskItemUI> TaskRows => [.. Page<TaskUI>().contentNode.GetAll<TaskItemUI>()];

    public TaskUI OpenTasks() => Open<TaskUI>(Page<MainUI>().bottomGroupInfo.taskBtn);

    public RoyalPassUI OpenRoyalPass() => Open<RoyalPassUI>(Page<MainUI>().bottomGroupInfo.royalBtn);
}
