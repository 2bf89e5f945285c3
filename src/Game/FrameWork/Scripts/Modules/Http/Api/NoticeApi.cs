using System.Collections;
using Brimvale.Http.Model;

namespace Brimvale.Http.Api;

/// <summary>The region's notice, and the pacing of the cash-out ticker.</summary>
[Endpoint]
public partial class NoticeApi
{
    [Get("/plinthar/notice/config"), Open]
    public virtual partial IEnumerator NoticeControllerConfig(Action<NoticeConfigResDto?>? responseReceiver, string? country);

    [Get("/plinthar/notice"), Open]
    public virtual partial IEnumerator NoticeControllerGet(Action<NoticeResDto?>? responseReceiver, string? region);
}
