namespace Brimvale.UI;

/// <summary>Carries a reward to its counter, shows "+" and its value there, and at that moment adds it to the local balance.</summary>
public sealed class BusPointEffectUI : UIPage
{
    /// <summary>Where a label's text waits, from its anchor.</summary>
    public static readonly Vector2 TextRest = new(110, -50);

    private const float TextRisenY = -16;
    private const float Sidestep = 80;
    private const float SidestepSeconds = 0.5f;
    private const float FlightSeconds = 0.8f;
    private const float RiseSeconds = 0.8f;

    // The first child of each item is its text.
    public Template coinItem = null!;
    public Template diamondItem = null!;
    public Template energyItem = null!;

    public Node itemStart = null!;
    public Node coinTarget = null!;
    public Node diamondTarget = null!;
    public Node energyTarget = null!;

    private readonly Dictionary<EffectType, Node> pool = [];

    /// <summary>A later run of the same type takes the label over; the earlier one is still credited on time.</summary>
    /// <param name="paidBy">
    /// The booking of the answer that named the reward; none for a reward that the server is still to be asked for, as the
    /// lines of a level are. Figures asked for after it was booked already hold it, and then it is not added again.
    /// </param>
    internal void ShowBusPointEffect(float value, EffectType type, bool playSound, ShownBalances.Booking? paidBy = null)
    {
        var credit = ApiController.Instance.Balances.Expect(type, value, paidBy);
        var item = GetFromPool(type);
        item.KillTweens();
        item.BringToFront();
        item.WorldPosition = itemStart.WorldPosition;

        var text = item.Children[0];
        text.SetActive(false);
        ShowIcon(item, true);
        text.AnchoredPosition = TextRest;
        text.Get<Label>()!.Text = Utils.Instance.Amount("+" + Utils.General(value));

        // Money and diamonds often start together, so they part first.
        var sidestep = type switch { EffectType.Money => -Sidestep, EffectType.Diamond => Sidestep, _ => 0 };
        new Sequence()
            .Then(item.MoveLocalTo(item.LocalPosition + new Vector2(sidestep, 0), SidestepSeconds).Eased(Ease.OutCubic))
            .Then(item.MoveTo(GetTarget(type).WorldPosition, FlightSeconds).Eased(Ease.OutCubic))
            .Call(() => Land(item, text))
            .Then(text.SlideTo(TextRest with { Y = TextRisenY }, RiseSeconds).Eased(Ease.OutCubic))
            .OnComplete(() => ReturnToPool(type, item))
            .For(item);
        Tween.After(SidestepSeconds + FlightSeconds, () => Arrive(credit, type, playSound)).For(this);
    }

    /// <summary>Credits at once what is still in the air, so that it cannot land on top of the server's next figures.</summary>
    public void CreditNow() => this.KillTweens(complete: true);

    public Node GetFromPool(EffectType type)
    {
        if (!pool.TryGetValue(type, out var item))
            pool[type] = item = ByType(type, coinItem, diamondItem, energyItem).Create(Node);
        item.SetActive(true);
        return item;
    }

    public Node GetTarget(EffectType type) => ByType(type, coinTarget, diamondTarget, energyTarget);

    /// <param name="type">Not used: each type keeps its one label.</param>
    public void ReturnToPool(EffectType type, Node item)
    {
        item.KillTweens(complete: true);
        item.SetActive(false);
        item.Children[0].AnchoredPosition = TextRest;
    }

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation() { }

    public override void PlayHideAnimation() { }

    /// <summary>
    /// The label's icon gives way to the counter's own, which lies just under it, and the figure rises alone. So a page
    /// that dims the counters is not lit through by icons resting on them.
    /// </summary>
    private static void Land(Node item, Node text)
    {
        text.SetActive(true);
        ShowIcon(item, false);
    }

    private static void ShowIcon(Node item, bool isShown) => item.Get<Graphic>()?.Enabled = isShown;

    private static T ByType<T>(EffectType type, T coin, T diamond, T energy) =>
        type switch { EffectType.Diamond => diamond, EffectType.Energy => energy, _ => coin };

    private static void Arrive(ShownBalances.Credit credit, EffectType type, bool playSound)
    {
        ApiController.Instance.Balances.Add(credit);

        if (!playSound || type == EffectType.None)
            return;

        AudioController.Play(sounds => type switch
        {
            EffectType.Money or EffectType.Diamond => sounds.getReward,
            EffectType.Energy => sounds.obtianEnergy,
            _ => sounds.fruitReward,
        });
    }
}
