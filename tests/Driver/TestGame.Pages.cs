namespace Brimvale.Driver;

// The steps that every page takes.
public sealed partial class TestGame
{
    public void TapAndSettle(Component widget)
    {
        Tap(widget);
        Settle();
    }

    public void DismissMessage() => Tap(Page<MessageUI>().comfirmBtn);

    private T Open<T>(Button button)
        where T : UIPage
    {
        TapAndSettle(button);
        return Shows<T>() ? Page<T>() : throw new InvalidOperationException($"{typeof(T).Name} did not open. {Message}");
    }
}
