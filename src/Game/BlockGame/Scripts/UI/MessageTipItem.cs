/*
 * Shows one tip, either a ready text with its icon or a term without one, and after its time
 * reports itself through onComplete, where the owner takes it back.
 */
using System.Collections;

namespace Brimvale.UI;

/// <summary>One row of <see cref="MessageTipUI"/>.</summary>
public sealed class MessageTipItem : Component
{
    public LocalizedText coinNumber = null!;

    /// <summary>By the number of the effect type.</summary>
    public Node[] typeIcons = [];

    public Action<MessageTipItem>? onComplete;

    private Routine? hideCoroutine;

    public void InitInfo(string text, EffectType effectType, float during)
    {
        ShowIcon(effectType);
        coinNumber.ShowPlain(text);
        RestartTimer(during);
    }

    public void InitInfo(string term, float during)
    {
        ShowIcon(EffectType.None);
        LanguageManager.Instance.SetLocalizeTerm(coinNumber, term);
        RestartTimer(during);
    }

    public void RestartTimer(float during)
    {
        // The earlier countdown must end first, or it would report the row before the new time is
        // up.
        OnClosePanel();
        hideCoroutine = StartRoutine(DismissAfter(during));
    }

    public void OnClosePanel() => hideCoroutine?.Stop();

    private void ShowIcon(EffectType type)
    {
        // Only the icon whose index equals the type's number stays on; a number outside the array
        // turns them all off.
        for (var i = 0; i < typeIcons.Length; i++)
            typeIcons[i].SetActive(i == (int)type);
    }

    private IEnumerator DismissAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        onComplete?.Invoke(this);
    }
}
