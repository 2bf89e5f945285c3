using System.Text.Json;
using Brimvale.LocalServer.Accounts;

namespace Brimvale.LocalServer.Storage;

internal sealed partial class Store
{
    // Without 0, 1, I and O, which are easily misread.
    private const string InviteCodeLetters = "23456789ABCDEFGHJKLMNPQRSTUVWXYZ";
    private const int InviteCodeLength = 6;

    // The players of this transaction, each with the text that it is stored as.
    private readonly Dictionary<long, (Player Player, string Stored)> loaded = [];

    public Player GetPlayer(long id) =>
        loaded.TryGetValue(id, out var entry) ? entry.Player : Load("SELECT id, state FROM players WHERE id = ?1", id)[0];

    public Player? FindByDevice(string deviceId) =>
        Load("SELECT id, state FROM players WHERE device_id = ?1", deviceId).FirstOrDefault();

    public Player? FindByInviteCode(string code) =>
        Load("SELECT id, state FROM players WHERE invite_code = ?1", code).FirstOrDefault();

    public List<Player> HelpersOf(Player inviter) =>
        Load("SELECT id, state FROM players WHERE inviter_id = ?1 ORDER BY id", inviter.Id);

    public Player CreatePlayer(string deviceId, string country)
    {
        var player = new Player
        {
            Id = database.Number("SELECT coalesce(max(id), 0) + 1 FROM players"),
            DeviceId = deviceId,
            Name = $"Player {random.Next(1000, 10000)}",
            Avatar = random.Next(Avatars.Count) + 1,
            Country = country,
            InviteCode = NewInviteCode(),
            Energy = Rules.Energy.Max,
            LastSeen = Now,
        };
        database.Execute(
            "INSERT INTO players (id, device_id, invite_code, state) VALUES (?1, ?2, ?3, ?4)",
            player.Id, deviceId, player.InviteCode, Serialize(player));
        return GetPlayer(player.Id);
    }

    public string StoredStateOf(long id) =>
        database.Query(row => row.GetString(0), "SELECT state FROM players WHERE id = ?1", id)[0];

    /// <summary>Puts a state in place as it stands, for the next read of the player to meet it.</summary>
    public void ReplaceStoredState(long id, string state) =>
        database.Execute("UPDATE players SET state = ?2 WHERE id = ?1", id, state);

    /// <summary>Writes and reads back a made-up player, so that the first real one read does not pay for readying the JSON.</summary>
    public static void ReadyPlayerJson()
    {
        var player = new Player { Id = 0, DeviceId = "", Name = "", Avatar = 1, Country = "", InviteCode = "" };
        JsonSerializer.Deserialize(Serialize(player), StoredJson.Default.Player);
    }

    private static string Serialize(Player player) => JsonSerializer.Serialize(player, StoredJson.Default.Player);

    private string NewInviteCode()
    {
        while (true)
        {
            var code = random.GetString(InviteCodeLetters, InviteCodeLength);
            if (FindByInviteCode(code) is null)
                return code;
        }
    }

    private List<Player> Load(string sql, object key) => database.Query(row =>
    {
        if (loaded.TryGetValue(row.GetInt64(0), out var entry))
            return entry.Player;

        var stored = row.GetString(1);
        var player = Read(row.GetInt64(0), stored);
        player.CatchUp(this);
        loaded.Add(player.Id, (player, stored));
        return player;
    }, sql, key);

    /// <summary>
    /// Reads a stored player. A time in it that cannot be read is taken as now, so that whatever was measured from it begins
    /// again; this is told once, as the player is then saved with the time that took its place.
    /// </summary>
    private Player Read(long id, string stored)
    {
        try
        {
            return JsonSerializer.Deserialize(stored, StoredJson.Default.Player)!;
        }
        catch (UnreadableTimeException unreadable)
        {
            var player = JsonSerializer.Deserialize(stored, StoredTimeConverter.PlayerReadingUnreadableTimesAs(Time))!;
            options.OnWarning?.Invoke(
                $"The game server cannot read a time stored for player {id} ({unreadable.Path}), and takes it as now.");
            return player;
        }
    }

    /// <summary>Gives whether any player was saved.</summary>
    private bool SaveChangedPlayers()
    {
        var isAnySaved = false;
        foreach (var (player, stored) in loaded.Values)
        {
            // Starts the recovery of energy that was spent just now.
            player.CatchUp(this);
            var state = Serialize(player);
            if (state == stored)
                continue;

            database.Execute("UPDATE players SET inviter_id = ?2, state = ?3 WHERE id = ?1", player.Id, player.InviterId, state);
            isAnySaved = true;
        }

        return isAnySaved;
    }
}
