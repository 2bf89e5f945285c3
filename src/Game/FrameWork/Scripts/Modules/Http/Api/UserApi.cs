/*
 * Declares three logins, each a POST with a body, and the logout. The logins are marked Open, as
 * they come before there is a session, and the logout is not.
 */
using System.Collections;
using Brimvale.Http.Model;

namespace Brimvale.Http.Api;

/// <summary>Logins and logout.</summary>
[Endpoint]
public partial class UserApi
{
    [Post("/plinthar/login/google"), Open]
    public virtual partial IEnumerator UserLoginControllerGoogleLogin(
        Action<GoogleLoginResDto?>? responseReceiver, GoogleLoginReqDto? body);

    /// <summary>
    /// Sends no body, so nothing in the arguments says who is logging out.
    /// </summary>
    [Post("/plinthar/logout")]
    public virtual partial IEnumerator UserLoginControllerLogout(Action<LogoutResDto?>? responseReceiver);

    [Post("/plinthar/login/meta"), Open]
    public virtual partial IEnumerator UserLoginControllerMetaLogin(
        Action<MetaLoginResDto?>? responseReceiver, MetaLoginReqDto? body);

    [Post("/plinthar/login/pre"), Open]
    public virtual partial IEnumerator UserLoginControllerPreLogin(
        Action<PreLoginResDto?>? responseReceiver, PreLoginReqDto? body);
}
