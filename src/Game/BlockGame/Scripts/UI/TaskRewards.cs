namespace Brimvale.UI;

/// <summary>How the task page reads the reward of a task or a chest, which may be absent.</summary>
internal static class TaskRewards
{
    extension(TavikTaskRewardDto? reward)
    {
        public float Amount => (float)(reward?.Value ?? 0);

        public bool IsDiamonds => "diamond".Equals(reward?.Type, StringComparison.OrdinalIgnoreCase);

        public bool IsFruit => "fruit".Equals(reward?.Type, StringComparison.OrdinalIgnoreCase);
    }
}
