namespace Keltrava.Engine.Theme;

/// <summary>The colours of every screen, dialog and window.</summary>
public static class Palette
{
    /// <summary>Text on light panels, and the outline of text over the scene.</summary>
    public static readonly Color Ink = Color.Hex(0x1F3552);

    /// <summary>Secondary text on light panels.</summary>
    public static readonly Color Muted = Color.Hex(0x66798F);

    /// <summary>The face of a panel.</summary>
    public static readonly Color Paper = Color.Hex(0xFFFDF7);

    /// <summary>A sunken area within a panel.</summary>
    public static readonly Color Well = Color.Hex(0xE6EEF6);

    /// <summary>A plate that carries white text over the scene.</summary>
    public static readonly Color Glass = Color.Hex(0x14263F, 0.78f);

    /// <summary>Dims the screen behind a popup.</summary>
    public static readonly Color Scrim = Color.Hex(0x0B1829, 0.62f);

    public static readonly Color Shadow = Color.Hex(0x0B1829, 0.34f);

    /// <summary>Ordinary actions and headings.</summary>
    public static readonly Color Blue = Color.Hex(0x2B95E9);

    /// <summary>The action that goes on: play, next, yes.</summary>
    public static readonly Color Green = Color.Hex(0x45B649);

    /// <summary>Hints, rewards and offers.</summary>
    public static readonly Color Orange = Color.Hex(0xFA9620);

    /// <summary>Stopping, deleting and failure.</summary>
    public static readonly Color Red = Color.Hex(0xEB5549);

    public static readonly Color Purple = Color.Hex(0x8E66E0);

    /// <summary>Actions that step back: cancel, later.</summary>
    public static readonly Color Slate = Color.Hex(0x6B83A0);

    /// <summary>What is locked, empty or switched off.</summary>
    public static readonly Color Disabled = Color.Hex(0xB4C0CE);

    /// <summary>Stars and coins.</summary>
    public static readonly Color Gold = Color.Hex(0xFFC928);

    public static readonly Color Sky = Color.Hex(0xA9DDFB);
}
