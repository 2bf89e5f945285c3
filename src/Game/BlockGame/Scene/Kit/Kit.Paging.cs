namespace Brimvale.Design;

// Lists that the server hands out a page at a time.
public static partial class Kit
{
    /// <summary>The previous and next buttons. Both are off until a page has arrived.</summary>
    public static Node Pager(out Button previous, out Button next)
    {
        static Node Caption(string term) => Text(term, ButtonText(SmallButton));
        static Node Arrow(bool isForward) => Kit.Arrow(isForward, 52);

        var pager = Row(32,
            Button(Theme.Blue, out previous, SmallButton, Arrow(isForward: false), Caption("Button_Previous")).Wide(380),
            Button(Theme.Blue, out next, SmallButton, Caption("Button_Next"), Arrow(isForward: true)).Wide(380));
        previous.Interactable = next.Interactable = false;
        return pager;
    }
}
