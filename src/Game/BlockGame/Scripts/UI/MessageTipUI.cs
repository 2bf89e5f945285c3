/*
 * Shows each tip in a row of its own, taken from a pool or created when the pool is empty. A row
 * counts down by itself and comes back through onComplete to RecycleItem. The page has a separate
 * timer, restarted by each tip, and hides when that runs out. Hiding returns the rows that are
 * still active to the pool.
 */
namespace Brimvale.UI;

/// <summary>Short tips that go away by themselves: an amount with its icon, or a term.</summary>
public sealed class MessageTipUI : UIPage
{
    private const float AmountSeconds = 1.6f;
    private const float TermSeconds = 1;

    /// <summary>How long the page outlasts its latest tip.</summary>
    private const float LingerSeconds = 1;

    public Node contentNode = null!;
    public Template<MessageTipItem> itemPrefab = null!;

    private readonly Queue<MessageTipItem> itemPool = new();
    private Tween? hideTimer;

    public static void ShowAmount(float count, EffectType type) =>
        UIController.ShowPage<MessageTipUI>().InitInfo(count, type, AmountSeconds);

    public static void ShowTerm(string term) => UIController.ShowPage<MessageTipUI>().InitInfo(term, EffectType.None, TermSeconds);

    public void InitInfo(float count, EffectType type, float during)
    {
        // Money keeps two decimals; other kinds are rounded with halves away from zero, so 2.5 is
        // passed on as "+3".
        var amount = type == EffectType.Money
            ? Utils.Instance.WithSymbol(count.ToString("f2"), sign: "+")
            : Utils.Instance.Amount("+" + MathF.Round(count, MidpointRounding.AwayFromZero).ToString("f0"));
        AddTip(during).InitInfo(amount, type, during);
    }

    /// <param name="type">Not used: a term has no icon.</param>
    public void InitInfo(string term, EffectType type, float during) => AddTip(during).InitInfo(term, during);

    public MessageTipItem GetItem()
    {
        var item = itemPool.TryDequeue(out var idle) ? idle : itemPrefab.Create(contentNode);
        item.Node.BringToFront();
        item.onComplete = RecycleItem;
        return item;
    }

    public void RecycleItem(MessageTipItem item)
    {
        // Without its countdown and its handler, an idle row cannot report itself and enter the
        // pool twice.
        item.OnClosePanel();
        item.SetActive(false);
        item.onComplete = null;
        itemPool.Enqueue(item);
    }

    public void ResetHideTimer(float during)
    {
        hideTimer?.Kill();
        hideTimer = Tween.After(during, HidePanel).For(this);
    }

    public void HidePanel() => UIController.HidePage<MessageTipUI>();

    public override void Initialise() { }

    public override void Clear()
    {
        // Inactive rows are in the pool already; queued again, one row could be handed to two
        // tips.
        foreach (var item in contentNode.GetAll<MessageTipItem>().Where(item => item.Node.IsActive))
            RecycleItem(item);
    }

    public override void PlayShowAnimation() { }

    // Hiding stops the rows' routines; a row that was still showing would otherwise stay for good.
    public override void PlayHideAnimation() => Clear();

    private MessageTipItem AddTip(float during)
    {
        var item = GetItem();
        item.SetActive(true);
        // The latest tip decides: an amount keeps the page for 1.6 + 1 = 2.6 seconds, a term for
        // 2.
        ResetHideTimer(during + LingerSeconds);
        return item;
    }
}
