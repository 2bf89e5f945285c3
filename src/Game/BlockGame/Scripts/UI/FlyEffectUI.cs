namespace Brimvale.UI;

/// <summary>Scatters reward icons around a point and flies them to the counter of their kind. It changes no balance.</summary>
public sealed class FlyEffectUI : UIPage
{
    private const int ClaimIcons = 8;
    private const float SingleRadius = 50;
    private const float GroupRadius = 200;
    private const float LeastOffset = 30;
    private const float StaggerSeconds = 0.01f;
    private const float ScatterSeconds = 0.5f;
    private const float HoverSeconds = 0.1f;
    private const float FlightSeconds = 0.8f;

    /// <summary>By the effect type's number, as <see cref="typeTargets"/> is.</summary>
    public Template[] typeIcons = null!;

    public Node[] typeTargets = null!;
    public Node defaultStart = null!;

    private readonly Dictionary<EffectType, Queue<Node>> _pool = [];

    /// <summary>The usual show of a reward: flying icons and an amount tip. The caller credits the amount.</summary>
    /// <param name="start">The pressed button; none for the middle of the screen.</param>
    public static void ShowReward(float amount, EffectType type, Node? start = null, int count = ClaimIcons, bool playSound = true)
    {
        UIController.ShowPage<FlyEffectUI>().ShowEffect(start, type, isWorldPos: false, count, playSound);
        MessageTipUI.ShowAmount(amount, type);
    }

    /// <param name="isWorldPos">Makes no difference: the pages and the board share one space.</param>
    public void ShowEffect(Node? start, EffectType type, bool isWorldPos, int count, bool playSound)
    {
        if (playSound)
            AudioController.Play(sounds => sounds.getReward);

        // A fruit of a kind that the game does not know has no icon.
        if (typeTargets.ElementAtOrDefault((int)type) is not { } target)
            return;

        var from = (start.IsLive() ? start : defaultStart).WorldPosition;
        var radius = count == 1 ? SingleRadius : GroupRadius;
        EnsurePool(type);
        for (var i = 0; i < count; i++)
        {
            var icon = GetFromPool(type, (int)type);
            icon.WorldPosition = from;
            new Sequence()
                .Wait(i * StaggerSeconds)
                .Then(icon.MoveLocalTo(icon.LocalPosition + Scatter(radius), ScatterSeconds).Eased(Ease.OutCubic))
                .Wait((i + 1) * StaggerSeconds + HoverSeconds)
                .Then(icon.MoveTo(target.WorldPosition, FlightSeconds).Eased(Ease.OutCubic))
                .OnComplete(() => ReturnToPool(type, icon));
        }
    }

    public void EnsurePool(EffectType type) => _pool.TryAdd(type, new Queue<Node>());

    public Node GetFromPool(EffectType type, int index)
    {
        var icon = _pool[type].TryDequeue(out var idle) ? idle : typeIcons[index].Create(Node);
        icon.SetActive(true);
        icon.BringToFront();
        return icon;
    }

    public void ReturnToPool(EffectType type, Node item)
    {
        item.SetActive(false);
        item.SetParent(Node);
        _pool[type].Enqueue(item);
    }

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation() { }

    public override void PlayHideAnimation() { }

    private Vector2 Scatter(float radius)
    {
        float Sign() => Scene.Random.Range(0, 2) == 1 ? -1 : 1;
        float Distance() => Scene.Random.Range(0, radius) + LeastOffset;
        return new Vector2(Sign(), Sign()) * new Vector2(Distance(), Distance());
    }
}
