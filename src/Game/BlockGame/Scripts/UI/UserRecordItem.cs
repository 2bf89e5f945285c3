using System.Globalization;

namespace Brimvale.UI;

/// <summary>One change to a balance: why, when and by how much.</summary>
public sealed class UserRecordItem : Component
{
    /// <summary>The reason's number follows it. Alone, it stands for a reason that is absent or not known.</summary>
    private const string ReasonTerm = "log_";

    public LocalizedText method = null!;
    public Label time = null!;
    public Label amount = null!;

    public void Init(TavikUserLogsDto? userLogsDto, bool isDiamond)
    {
        if (userLogsDto is not null)
        {
            var reason = string.Create(CultureInfo.InvariantCulture, $"{ReasonTerm}{userLogsDto.ReasonId}");
            method.Term = LanguageManager.Instance.GetTranslation(reason) is null ? ReasonTerm : reason;
            time.Text = Utils.TimeText(userLogsDto.CreatedAt);
            amount.Text = userLogsDto.Amount is { } change ? Signed(change, isDiamond) : "";
        }

        SetActive(true);
    }

    // A negative number brings its own sign, after the currency symbol.
    private static string Signed(decimal change, bool isDiamond)
    {
        var sign = change < 0 ? "" : "+";
        return isDiamond
            ? Utils.Instance.Amount(sign + Utils.Instance.GetValueWithMark((float)change))
            : Utils.Instance.MoneyText((float)change, sign);
    }
}
