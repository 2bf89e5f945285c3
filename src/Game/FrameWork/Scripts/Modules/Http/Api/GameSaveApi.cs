using System.Collections;

namespace Brimvale.Http.Api;

/// <summary>A game save, kept on the server as raw bytes.</summary>
[Endpoint]
public partial class GameSaveApi
{
    [Get("/plinthar/game/gamesave")]
    public virtual partial IEnumerator GameSaveControllerRead(Action<byte[]?>? responseReceiver);

    [Post("/plinthar/game/gamesave")]
    public virtual partial IEnumerator GameSaveControllerSave(byte[]? body);
}
