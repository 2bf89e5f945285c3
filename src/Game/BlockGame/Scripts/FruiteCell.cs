/*
 * Shows the sprite of one fruit kind with a running total, and plays a burst of particles that is
 * hidden again after a second. InitInfo has to run first, since it picks the sprite and creates
 * the effect node.
 */
using System.Collections;

namespace Brimvale.Game;

/// <summary>Counts the collected fruits of one kind on the target panel.</summary>
public sealed class FruiteCell : Component
{
    private const float EffectSeconds = 1;

    public int number;
    public Label numberText = null!;
    public Picture goalImage = null!;

    private int fruitKind;
    private Node effect = null!;

    public void InitInfo(int fruitKind)
    {
        (this.fruitKind, number) = (fruitKind, 0);
        goalImage.Sprite = GameplayController.Instance.GetFruitSprite(this.fruitKind);
        effect = GameManager.Instance.gameConfig!.fruitParticalTemplate.Create(Node).Hidden();
    }

    public void AddCount(int count)
    {
        number += count;
        numberText.Text = number.ToString();
    }

    public void ShowParticalEffect()
    {
        // The node was created hidden, so it is switched on before its burst plays.
        effect.SetActive(true);
        effect.Get<ParticleBurst>()!.Play();
        StartRoutine(HideEffectLater());
    }

    private IEnumerator HideEffectLater()
    {
        yield return Wait.Seconds(EffectSeconds);
        effect.SetActive(false);
    }
}
