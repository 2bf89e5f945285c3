/*
 * Builds tweens that read a property when they first move and from then on write a blend of that
 * value and the goal. Tying them through For lets KillTweens find them in the scene's runner, and
 * ends them when the object is destroyed. The runner moves them unless a sequence or an animator
 * adopts them.
 */
namespace Brimvale.Engine;

/// <summary>The tweens of nodes and widgets. Each is tied to the object that it changes.</summary>
public static class Tweening
{
    /// <summary>
    /// Skips tweens that a sequence or an animator has adopted, so those play on.
    /// </summary>
    public static void KillTweens(this SceneObject target, bool complete = false) => Scene.Current.Tweens.Kill(target, complete);

    public static Tween ValueTo(this Bar bar, float value, float seconds) =>
        Tween.Value(() => bar.Value, value, seconds, now => bar.Value = now).For(bar);

    /// <summary>Types the new text over the old one, character by character.</summary>
    public static Tween TextTo(this Label label, string text, float seconds) =>
        new ValueTween<string>(() => label.Text, seconds, (old, t) =>
        {
            // The clamp is needed because OutBack runs past 1, which would slice beyond the text.
            // Typing "Hello" over "Bye" at 0.4 gives 2 typed characters and shows "Hee".
            var typed = (int)MathF.Round(text.Length * Math.Clamp(t, 0, 1));
            label.Text = typed == text.Length ? text : text[..typed] + old[Math.Min(typed, old.Length)..];
        }).For(label);

    extension(Node node)
    {
        public Tween ScaleTo(float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

        public Tween ScaleTo(Vector2 scale, float seconds) =>
            Tween.Value(() => node.Scale, scale, seconds, now => node.Scale = now).For(node);

        public Tween MoveTo(Vector2 worldPosition, float seconds) =>
            Tween.Value(() => node.WorldPosition, worldPosition, seconds, now => node.WorldPosition = now).For(node);

        public Tween MoveLocalTo(Vector2 localPosition, float seconds) =>
            Tween.Value(() => node.LocalPosition, localPosition, seconds, now => node.LocalPosition = now).For(node);

        public Tween SlideTo(Vector2 anchoredPosition, float seconds) =>
            Tween.Value(() => node.AnchoredPosition, anchoredPosition, seconds, now => node.AnchoredPosition = now).For(node);

        // Blends plain numbers: from a rotation of 350 to 10 it turns back through 180, not across
        // 360.
        public Tween TurnTo(float degrees, float seconds) =>
            Tween.Value(() => node.Rotation, degrees, seconds, now => node.Rotation = now).For(node);

        public Tween FadeTo(float opacity, float seconds) =>
            Tween.Value(() => node.Opacity, opacity, seconds, now => node.Opacity = now).For(node);

        /// <summary>Swings the node from side to side, ever less, and leaves it where it was.</summary>
        public Tween Shake(float seconds, Vector2 strength, int vibrations) =>
            new ValueTween<Vector2>(() => node.AnchoredPosition, seconds, (rest, t) =>
                node.AnchoredPosition = rest + strength * (1 - t) * MathF.Sin(t * vibrations * MathF.PI)).Eased(Ease.Linear).For(node);
    }
}
