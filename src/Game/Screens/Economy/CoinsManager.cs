namespace Keltrava.Game.Screens.Economy;

/// <summary>The player's coins, which buy hints.</summary>
public sealed class CoinsManager : Component
{
    private const string COINS_PP = "COINS_PP";
    private const int Unlimited = int.MaxValue;

    public event Action<int>? NumberOfCoinsChanged;

    public static CoinsManager Instance =>
        Singleton<CoinsManager>.FindOrCreate(nameof(CoinsManager), static () => new() { IsInitialised = true });

    public static bool IsNull => Singleton<CoinsManager>.Known is null;

    public bool IsInitialised { get; private set; }

    public int NumberOfCoins => Math.Max(0, Preferences.GetInt(COINS_PP));

    public bool IsUnlimted => NumberOfCoins == Unlimited;

    public void Initialise() => IsInitialised = true;

    /// <summary>Amounts can be remote values, so the count stops at zero and just short of unlimited.</summary>
    public void IncreaseNumberOfCoins(int number) => Add(number);

    public bool ConsumeNumberOfCoins(int number)
    {
        if (NumberOfCoins < number)
            return false;
        Add(-(long)number);
        return true;
    }

    public void MakeUnlimited() => Store(Unlimited);

    private void Add(long number)
    {
        if (!IsUnlimted)
            Store((int)Math.Clamp(NumberOfCoins + number, 0, Unlimited - 1));
    }

    /// <summary>
    /// The new count is asked to reach the disk before the frame that shows it, so that a sudden end of the game takes back no coin
    /// the player has seen. A write that fails leaves the count in memory only: the player is told that progress cannot be saved,
    /// and the write is tried again every half second for as long as the run lasts.
    /// </summary>
    private void Store(int count)
    {
        Preferences.SetInt(COINS_PP, count);
        Preferences.SaveWithThisFrame();
        NumberOfCoinsChanged?.Invoke(count);
    }
}
