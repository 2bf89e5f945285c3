/*
 * Builds the login page as a static layout, and the level transition as a wall of tiles driven by
 * an animator. Login only hands its two buttons to the page. Transition also calls back into its
 * page, once between the two sweeps and once at the end.
 */
namespace Brimvale.Design;

/// <summary>The ways in: the login page, and the transition into and out of a level.</summary>
internal static class EntranceLooks
{
    /// <summary>
    /// The length of each sweep, so building and clearing take one second together, besides any
    /// pause between them.
    /// </summary>
    private const float SweepSeconds = 0.5f;

    public static Node Login(LoginUI page) => Kit.Group(
        Kit.Backdrop(),
        Kit.Stage(
            Kit.Column(0,
                Kit.Space(),
                Kit.Group(Kit.Rays(1000).Faded(0.55f), Kit.Picture("logo", 600).Tall(450).PopsIn(from: 0.5f)).Tall(470),
                Kit.Plain("Plinthar", Theme.Golden.Sized(164)),
                Kit.Text("Login_Motto", Theme.Light.Sized(46) with { Wraps = true }),
                Kit.Space(),
                Kit.Row(24, Promise("tile", "Login_Clear"), Promise("strawberry", "Login_Collect"), Promise("coins", "Login_Earn")),
                Kit.Space(),
                Kit.Button(Theme.Green, out page.GGLoginBtn, Kit.LargeButton,
                    Kit.Picture("user", 84), Kit.Text("Login_Google", Kit.ButtonText(Kit.MediumButton))).Wide(Kit.DialogWidth),
                Kit.Column(0, Kit.Text("Login_Note", Theme.LightNote)).Padded((Theme.Margin, 28)))
                .Fill(new Insets(Left: 2 * Theme.Margin, Top: Theme.Margin, Right: 2 * Theme.Margin)),
            Kit.CloseButton(out page.CloseBtn).Docked(Anchor.TopLeft, Theme.Margin, -Theme.Margin).InReading()));

    public static Node Transition(LoadingLevelUI page)
    {
        // The same wall is captured by the clip and added to the tree below; a second instance
        // would animate without being seen.
        var wall = new TileWall();
        // The clip is a factory, so a fresh sequence is made for a play. PauseAni runs when the
        // wall is fully built, before clearing starts, and OnComplete after it is cleared.
        page.animator = new Animator
        {
            [LoadingLevelUI.Clip] = () => new Sequence()
                .Then(wall.Build(SweepSeconds))
                .Call(page.PauseAni)
                .Then(wall.Clear(SweepSeconds))
                .OnComplete(page.OnComplete),
        };
        return Kit.Mask(Theme.Clear).With(Kit.Group().With(wall).Fill()).With(page.animator);
    }

    /// <summary>
    /// The caption's box is 104 tall whether the text takes one line or two, so the pictures of the
    /// three neighbours stay level in every language.
    /// </summary>
    private static Node Promise(string art, string term) =>
        Kit.Shade(Kit.Picture(art, 132), Kit.Column(0, Kit.Text(term, Theme.Light.Sized(36) with { Wraps = true })).Tall(104))
            .Padded((16, 24)).Grow();
}
