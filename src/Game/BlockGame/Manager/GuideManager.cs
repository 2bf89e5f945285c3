namespace Brimvale.Game;

/// <summary>The tutorial of the first level: three placements, each with its own piece, hint and moving hand.</summary>
public sealed class GuideManager : SceneSingleton<GuideManager>
{
    /// <summary>Step i offers its piece in slot i. The first layout is made so that each step clears a line.</summary>
    public static readonly IReadOnlyList<Step> Steps =
    [
        new(Template: 15, "guide1", [new(1, 7), new(2, 7)]),
        new(Template: 5, "guide2", [new(3, 6), new(4, 6), new(3, 7), new(4, 7)]),
        new(Template: 15, "guide3", [new(3, 5), new(4, 5)]),
    ];

    /// <summary>The overlay.</summary>
    public Node guideNode = null!;

    /// <summary>The hint of each step.</summary>
    public List<Node> guideNodes = [];

    /// <summary>The hand of each step. Its animation shows and moves it.</summary>
    public List<Node> handNodes = [];

    public Animator GuideAnimator = null!;
    public int guideIndex;
    public bool isGuiding;

    public event Action? OnGuideComplete;

    public bool IsGuiding => isGuiding;

    public int GuideIndex => guideIndex;

    /// <summary>The frame that marks the piece of the current step; none on any other piece.</summary>
    public static Node? FrameOf(Block piece) => piece.Node.FindChild("GuideBound(Clone)");

    public void StartGuide()
    {
        (guideIndex, isGuiding) = (0, true);
        HideGuideAnimation();
        guideNode.SetActive(true);
        GuideAnimator.Enabled = true;
    }

    public void ShowGuideAnimation(int index, Block block)
    {
        LogTool.Log("ShowGuideAnimation");
        HideGuideAnimation();
        guideNode.SetActive(true);
        GameManager.Instance.gameConfig!.guideBoundTemplate.Create(block.Node);
        if (Steps.ElementAtOrDefault(index) is not { } step)
            return;

        guideNodes[index].SetActive(true);
        GuideAnimator.Play(step.Animation);
    }

    public void HideGuideAnimation()
    {
        foreach (var node in guideNodes.Concat(handNodes).Append(guideNode))
            node.SetActive(false);
    }

    public void NextGuideStep()
    {
        LogTool.Log("NextGuideStep");
        HideGuideAnimation();
        if (guideIndex < Steps.Count && ++guideIndex < Steps.Count)
            ShowGuideAnimation(guideIndex, BlockManager.Instance.preBlocks[guideIndex]!);
    }

    public void CompleteGuide()
    {
        LogTool.Log("CompleteGuide");
        ResetGuide();
        OnGuideComplete?.Invoke();
    }

    public void ResetGuide()
    {
        (guideIndex, isGuiding) = (0, false);
        HideGuideAnimation();
    }

    /// <summary>During the tutorial a drop must cover the cells of its step.</summary>
    public bool CheckGuidePlacement(int index, List<GameCell> cells) =>
        !isGuiding || Steps.ElementAtOrDefault(index) is not { } step
        || step.Cells.All(wanted => cells.Exists(cell => cell.Point == wanted));

    /// <param name="Template">The index of the piece's template.</param>
    /// <param name="Animation">The state of the animator that moves the hand.</param>
    public sealed record Step(int Template, string Animation, IReadOnlyList<BoardPoint> Cells);
}
