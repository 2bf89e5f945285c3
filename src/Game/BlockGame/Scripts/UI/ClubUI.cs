namespace Brimvale.UI;

/// <summary>Tells a player who has earned enough medals where the club meets.</summary>
public sealed class ClubUI : ContactsPage
{
    public Label tel1Text = null!;
    public Button tel1CopyBtn = null!;

    protected override IEnumerable<(string Key, Label Text, Button Copy)> Channels => [("telegram_1", tel1Text, tel1CopyBtn)];

    public override void PlayShowAnimation()
    {
        TopBars.Hide();
        base.PlayShowAnimation();
    }

    public override void PlayHideAnimation() => TopBars.Show();
}
