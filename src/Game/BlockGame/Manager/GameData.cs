using R3;

namespace Brimvale.Data;

/// <summary>The latest copy of the player's state. The server owns every figure; -1 means not loaded yet.</summary>
public sealed partial class GameData : SceneSingleton<GameData>
{
    public readonly ReactiveProperty<string> UserNickname = new("");

    /// <summary>The address of the player's picture.</summary>
    public readonly ReactiveProperty<string> UserAvater = new("");

    public readonly ReactiveProperty<int> UnClaimTaskCount = new(-1);
    public readonly ReactiveProperty<bool> UnClaimHelper = new(false);

    public LoginUserInfo userInfo = new();

    /// <summary>From the pre-login; the user's own preference keys begin with it.</summary>
    public string userID = "";

    internal int UserFruitsUpdateCache;

    /// <summary>
    /// The number of levels passed; the one being played is one more. Set from answers only by the gateway's
    /// <see cref="ShownBalances"/>, so that an older answer cannot put back a level already won.
    /// </summary>
    public ReactiveProperty<int> UserLevel { get; } = new(-1);

    /// <summary>Changed only by the gateway's <see cref="ShownBalances"/>, which keeps the answers that carry balances in order.</summary>
    public ReactiveProperty<float> UserMoney { get; } = new(-1);

    /// <inheritdoc cref="UserMoney"/>
    public ReactiveProperty<float> UserDiamond { get; } = new(-1);

    /// <summary>Counts by fruit kind.</summary>
    public Dictionary<int, int> UserFruits { get; } = [];

    /// <summary>Moves on whenever <see cref="UserFruits"/> has changed.</summary>
    public ReactiveProperty<int> UserFruitCount { get; } = new(-1);

    /// <summary>Moves on whenever a royal-pass sub-task has been claimed.</summary>
    public ReactiveProperty<int> UserRoyalTaskCount { get; } = new(-1);

    /// <param name="delta">The new balance, not a change.</param>
    public void SetGameMoney(float delta) => UserMoney.Value = delta;

    /// <inheritdoc cref="SetGameMoney"/>
    public void SetGameDiamond(float delta) => UserDiamond.Value = delta;

    public void SetGameLevel(int delta) => UserLevel.Value = delta;

    public void AddGameMoney(float delta) => UserMoney.Value += delta;

    public void AddGameDiamond(float delta) => UserDiamond.Value += delta;

    /// <summary>
    /// Forgets the fruits until the level record is read again. The balances are not blanked: the gateway puts each answer's
    /// figures in their place in time, and an older record that may not show its own must not leave them unknown.
    /// </summary>
    public void ClearGameGold()
    {
        UserFruitCount.Value = -1;
        UserFruits.Clear();
    }

    public void AddGameFruit(int kind, int count) => SetGameFruit(kind, GetGameFruit(kind) + count);

    public void SetGameFruit(int kind, int count) => UserFruits[kind] = count;

    public int GetGameFruit(int kind)
    {
        UserFruits.TryAdd(kind, 0);
        return UserFruits[kind];
    }

    /// <summary>Tells the subscribers of a batch of changes to the fruits.</summary>
    public void UpdateGameFruit() => UserFruitCount.Value = UserFruitsUpdateCache = (UserFruitsUpdateCache + 1) % int.MaxValue;
}
