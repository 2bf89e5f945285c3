namespace Brimvale.Game;

/// <summary>Starts the game.</summary>
public sealed class GameManager : SceneSingleton<GameManager>
{
    public UIController uIController = null!;

    public void InitGame()
    {
        uIController.Initialise();
        UIController.InitialisePages();
        UIController.ShowPage<LoadingUI>();
    }

    protected override void OnCreated() => (Scene.KeepsScreenAwake, Scene.TargetFrameRate) = (true, 60);

    protected override void OnFirstFrame() => InitGame();
}
