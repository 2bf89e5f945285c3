namespace Brimvale.Design;

/// <summary>The colours of something raised: its face from top to bottom, and its lip.</summary>
public readonly record struct Hue(SKColor Top, SKColor Bottom, SKColor Lip);

/// <summary>Violet night behind, cream cards in front, honey tiles. Sizes are in units of the reference screen.</summary>
public static class Theme
{
    public const float Margin = 36;

    /// <summary>The least height and width of anything that is pressed.</summary>
    public const float TouchSize = 88;

    /// <summary>The strip along the bottom that belongs to the banner advert.</summary>
    public const float BannerHeight = 130;

    /// <summary>The strip along the top that the balances, or a full page's title, take.</summary>
    public const float TopBarHeight = 170;

    public static readonly Vector2 ScreenSize = new(1080, 1920);

    public static readonly SKColor White = new(0xFFFFFFFF);
    public static readonly SKColor Clear = new(0x00000000);
    public static readonly SKColor Ink = new(0xFF23194A);
    public static readonly SKColor FaintInk = new(0xFF6B5E99);
    public static readonly SKColor Lilac = new(0xFFCFC4FF);
    public static readonly SKColor Cream = new(0xFFFFF8EA);
    public static readonly SKColor CreamLip = new(0xFFC9A56B);

    /// <summary>A hollow in a cream card.</summary>
    public static readonly SKColor Sand = new(0xFFF3E6C8);

    public static readonly SKColor DeepSand = new(0xFFD9CBA8);

    /// <summary>A dark panel on the sky.</summary>
    public static readonly SKColor Shade = new(0xA0140F45);

    public static readonly SKColor Night = new(0xFF0E0A30);
    public static readonly SKColor Mask = new(0xD10B0828);
    public static readonly SKColor SkyTop = new(0xFF4B3BC4);
    public static readonly SKColor SkyBottom = new(0xFF1D175C);

    /// <summary>The main action.</summary>
    public static readonly Hue Green = new(0xFF7BE85A, 0xFF2FB344, 0xFF1B7F33);

    /// <summary>A second action.</summary>
    public static readonly Hue Blue = new(0xFF5CC8FF, 0xFF2B86F0, 0xFF1B5DBB);

    /// <summary>An advert, and the ribbons of titles.</summary>
    public static readonly Hue Violet = new(0xFFA77BFF, 0xFF6A3FE0, 0xFF472AA8);

    /// <summary>Closes.</summary>
    public static readonly Hue Pink = new(0xFFFF7A9C, 0xFFE8305F, 0xFFA81E45);

    public static readonly Hue Gold = new(0xFFFFE066, 0xFFFFA51F, 0xFFB8690F);

    /// <summary>Disabled.</summary>
    public static readonly Hue Grey = new(0xFFC9C4D8, 0xFF9A93B3, 0xFF6E6788);

    // On the sky or a dark panel.
    public static readonly TextStyle Title = new(64, White) { Outline = Ink };
    public static readonly TextStyle Light = new(42, White);
    public static readonly TextStyle LightNote = new(34, Lilac) { Wraps = true };
    public static readonly TextStyle Golden = new(64, Gold.Top) { Outline = Ink };

    // On cream.
    public static readonly TextStyle Figure = new(56, Ink);
    public static readonly TextStyle Heading = new(40, Ink);
    public static readonly TextStyle Body = new(42, Ink) { Wraps = true };
    public static readonly TextStyle Note = new(34, FaintInk) { Wraps = true };

    extension(TextStyle style)
    {
        /// <summary>Aligned to where the language begins its lines.</summary>
        public TextStyle Leading => style with { Align = TextAlign.Start };

        public TextStyle Sized(float size) => style with { Size = size };

        public TextStyle In(SKColor color) => style with { Color = color };
    }
}
