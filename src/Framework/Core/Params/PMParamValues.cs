/*
 * Names nine counter positions as text, the vertical letter first and the horizontal word after
 * it: T, M or B, then LEFT, CENTER or RIGHT. Bottom right is thus "BRIGHT", with no separator
 * between the parts.
 */
namespace Keltrava.Framework.Core.Params;

/// <summary>The values that some parameters choose from.</summary>
public static class PMParamValues
{
    /// <summary>Where an on-screen counter stands.</summary>
    public static class PM_COUNTER_POS
    {
        public const string TOP_LEFT = "TLEFT";
        public const string TOP_CENTER = "TCENTER";
        public const string TOP_RIGHT = "TRIGHT";
        public const string MIDDLE_LEFT = "MLEFT";
        public const string MIDDLE_CENTER = "MCENTER";
        public const string MIDDLE_RIGHT = "MRIGHT";
        public const string BOTTOM_LEFT = "BLEFT";
        public const string BOTTOM_CENTER = "BCENTER";
        public const string BOTTOM_RIGHT = "BRIGHT";
    }
}
