/*
 * Keeps the pending offer in one application-state object and hands out its fields by reference,
 * so callers read and assign them like static fields.
 */
namespace Keltrava.Game.Screens.TobrinHelper;

/// <summary>The offer that the next <see cref="RewardArgs"/> grants.</summary>
public static class ConstantRewardParam
{
    public static ref string rewardId => ref Application.State<Pending>().RewardId;

    public static ref string? additionalInfo => ref Application.State<Pending>().AdditionalInfo;

    public static ref string reward2Id => ref Application.State<Pending>().Reward2Id;

    private sealed class Pending
    {
        /// <summary>
        /// These stay fields, since a property cannot be returned by ref.
        /// </summary>
        public string RewardId = "";
        public string? AdditionalInfo = "";
        public string Reward2Id = "";
    }
}
