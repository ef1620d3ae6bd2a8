/*
 * Turns digit strings into steps with UpdateSequences, and SeqAction runs one step of the chosen
 * placement per call. Until the first update the sequences are empty and SeqAction does nothing.
 * The SEQ_TYPE values index both sequences and positions, so their order must match the list in
 * UpdateSequences.
 */
namespace Keltrava.Framework.Ads.House;

// Each placement has a string of digits, one for each step, which it goes round.
public sealed partial class VumekBanner
{
    public string? moreScreenSeqString, mainMenuSeqString, backgroundSeqString;

    private readonly int[] positions = new int[3];
    private int[][] sequences = [[], [], []];

    public enum SEQ_TYPE { MORE_SCREEN, MAIN_MENU, BACKGROUND }

    public void UpdateSequences() => sequences = [Steps(moreScreenSeqString), Steps(mainMenuSeqString), Steps(backgroundSeqString)];

    public void SeqAction(SEQ_TYPE type)
    {
        var steps = sequences[(int)type];
        if (steps.Length == 0)
            return;
        ref var position = ref positions[(int)type];
        // Wraps here, on reading, which also covers a position left beyond a string that an update
        // has shortened.
        if (position >= steps.Length)
            position = 0;

        Action? adLink = type == SEQ_TYPE.MORE_SCREEN ? null : ShowFullScreen;
        (string Name, Action? Run) step = steps[position++] switch
        {
            0 => ("Banner Off", null),
            1 => ("RevMob fullScreen", ShowFullScreen),
            2 => ("RevMob popUp", ShowPopUp),
            3 => ("Chartboost MoreScreen", null),
            4 => ("RevMob AdLink", adLink),
            5 => ("Chartboost Interstitial", null),
            _ => ("Default: RevMob AdLink", adLink),
        };
        PMLogger.Log($"!!!\t{step.Name}");
        step.Run?.Invoke();
    }

    /// <summary>
    /// "122" becomes [1, 2, 2]; a character with no numeric value gives -1 and takes the default
    /// step.
    /// </summary>
    private static int[] Steps(string? digits) => [.. (digits ?? "").Select(digit => (int)char.GetNumericValue(digit))];
}
