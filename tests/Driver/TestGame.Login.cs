namespace Brimvale.Driver;

public sealed partial class TestGame
{
    /// <summary>A new player on the login page.</summary>
    public static TestGame AtLogin(GameOptions? options = null, Action<TestGame>? arrange = null)
    {
        var game = Launch(options, arrange);
        game.Settle();
        return game;
    }

    /// <summary>Presses the login page's button and waits for whatever comes of it.</summary>
    public void PressSignIn()
    {
        Tap(Page<LoginUI>().GGLoginBtn);
        Settle();
    }
}
