namespace Brimvale.Design;

/// <summary>The tutorial's overlay: for each step a hint, marks on the cells to fill, and a hand that shows the drag.</summary>
internal static class GuideLooks
{
    private const float HandSize = 170;
    private const float FadeSeconds = 0.25f;
    private const float DragSeconds = 0.9f;
    private const float RestSeconds = 0.4f;

    private static readonly string[] HintTerms = ["Guide_Drag", "Guide_Combo", "Guide_Goal"];

    /// <summary>Where the art has the fingertip.</summary>
    private static readonly Vector2 Fingertip = new(0.19f, 0.91f);

    /// <summary>Lies over the board.</summary>
    public static Node Overlay(PuzzleManagers puzzle)
    {
        var (guide, steps) = (puzzle.Guide, GuideManager.Steps);
        guide.guideNodes = [.. steps.Select((step, i) => Hint(HintTerms[i], step))];
        guide.handNodes = [.. steps.Select(Hand)];
        guide.GuideAnimator = new Animator
        {
            [steps[0].Animation] = () => Drag(puzzle, 0),
            [steps[1].Animation] = () => Drag(puzzle, 1),
            [steps[2].Animation] = () => Drag(puzzle, 2),
        };
        guide.guideNode = Kit.Group([.. guide.guideNodes, .. guide.handNodes]).With(guide.GuideAnimator).Hidden();
        return Kit.Group(guide.guideNode);
    }

    /// <summary>A cell's middle, measured from the board's.</summary>
    private static Vector2 PlaceOf(BoardPoint cell)
    {
        const float middle = (DataManager.lineCount - 1) / 2f;
        return new Vector2(cell.X - middle, middle - cell.Y) * PuzzleTemplates.CellSize;
    }

    // Plain loops over the cells here and below: queries over points are compiled while the game starts.
    private static Vector2 MiddleOf(GuideManager.Step step)
    {
        var sum = Vector2.Zero;
        foreach (var cell in step.Cells)
            sum += PlaceOf(cell);
        return sum / step.Cells.Count;
    }

    private static Node Centred(this Node node, Vector2 place) => node.At(Anchor.Centre, place.X, place.Y);

    private static Node Hint(string term, GuideManager.Step step) => Kit.Group(
    [
        .. Repeated.Made(step.Cells.Count, i => new Node("Mark")
            .With(new Box { Color = Theme.Gold.Top.WithAlpha(36), Radius = 20, BorderColor = Theme.Gold.Top, BorderWidth = 6 })
            .Sized(PuzzleTemplates.CellSize - 8).Centred(PlaceOf(step.Cells[i]))),
        Kit.Card(Kit.Text(term, Theme.Body.Sized(46))).Padded((44, 40)).Wide(820).At(Anchor.Centre, y: 190).PopsIn(),
    ]).Hidden();

    /// <summary>The node stands for the dragged piece: a ghost of its squares first, with the hand as its last child.</summary>
    private static Node Hand(GuideManager.Step step) => Kit.Group(
        Kit.Group(Repeated.Made(step.Cells.Count, i =>
            Kit.Picture("tile", PuzzleTemplates.CellSize).Faded(0.5f).Centred(PlaceOf(step.Cells[i]) - MiddleOf(step)))),
        Kit.Picture("hand", HandSize).Docked(Fingertip)).Hidden();

    /// <summary>
    /// The ghost appears on the piece in its slot, at the piece's size. As the hand carries it to the board, it grows to the
    /// board's cells and rises above the fingertip, as a picked-up piece does, so that it never rests across the tray's edge.
    /// </summary>
    private static Tween Drag(PuzzleManagers puzzle, int step)
    {
        var (ghost, slot) = (puzzle.Guide.handNodes[step], puzzle.Pieces.preNodes[step]);
        var (squares, hand) = (ghost.Children[0], ghost.Children[^1]);
        return new Sequence()
            .Call(() =>
            {
                ghost.SetActive(true);
                ghost.WorldPosition = slot.WorldPosition + GameplayController.Lift;
                squares.WorldPosition = hand.WorldPosition = slot.WorldPosition;
                squares.SetScale(PuzzleTemplates.SlotScale / DataManager.CellScale);
            })
            .Then(ghost.Faded(0).FadeTo(1, FadeSeconds))
            .Then(ghost.SlideTo(MiddleOf(GuideManager.Steps[step]), DragSeconds).Eased(Ease.InOutSine))
            .With(squares.SlideTo(Vector2.Zero, DragSeconds).Eased(Ease.InOutSine))
            .With(squares.ScaleTo(1, DragSeconds).Eased(Ease.InOutSine))
            .Wait(RestSeconds)
            .Then(ghost.FadeTo(0, FadeSeconds))
            .Wait(RestSeconds)
            .Looping();
    }
}
