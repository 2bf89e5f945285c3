/*
 * Wraps the telephone top-up requests in Call, which yields the record, or null once the error has
 * been shown; the two that take a number put the plus before it here.
 */
namespace Brimvale.Http;

// Telephone top-ups. Callers give a number's digits; the server wants a plus before them.
public sealed partial class ApiController
{
    /// <summary>
    /// The plus is added unconditionally: "4477" is sent as "+4477", and a null number as "+"
    /// alone.
    /// </summary>
    public Task<TavikTelecomRechargeConfigDto?> GetTelecomRechargeConfig(string? mobile) => Call<TavikTelecomRechargeConfigDto>(
        receive => telecomRechargeApi.TavikTelecomRechargeControllerGetConfig(receive, "+" + mobile));

    public Task<TavikTelecomRechargeUserDto?> GetUserTelecomRecharge() =>
        Call<TavikTelecomRechargeUserDto>(telecomRechargeApi.TavikTelecomRechargeControllerGetUser);

    public Task<TavikTelecomRechargeRecordsDto?> GetUserTelecomRechargeHistory() =>
        Call<TavikTelecomRechargeRecordsDto>(telecomRechargeApi.TavikTelecomRechargeControllerHistory);

    /// <summary>
    /// Nothing is copied from the answer into the balances; only a lost answer affects them, by
    /// putting them in doubt.
    /// </summary>
    public Task<TavikTelecomRechargeRespDto?> TelecomRecharge(
        int amount, int exchargeType, decimal operatorId, string? phoneNumber) => Call<TavikTelecomRechargeRespDto>(
        receive => telecomRechargeApi.TavikTelecomRechargeControllerRecharge(
            receive, new(amount, exchargeType, operatorId, "+" + phoneNumber)));
}
