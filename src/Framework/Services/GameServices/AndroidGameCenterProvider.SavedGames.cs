/*
 * Lists, picks, saves, loads and deletes cloud saves through the SDK client, whose answers come in
 * callbacks. Each outcome is written to the log and raised as the success or failure event of its
 * operation. Saving and loading first go through the shared Open, which hands over a game or
 * reports the failure. Deleting opens the game itself and then asks for its removal.
 */
using System.Globalization;
using Keltrava.Framework.Platform;
using Keltrava.StandIns.GameServices;

namespace Keltrava.Framework.Services.GameServices;

public sealed partial class AndroidGameCenterProvider
{
    private const int MostGamesInPicker = 5;

    public event AdActionInt? CheckCloudSuccessEvent;

    public event AdAction? CheckCloudFailEvent;

    public event AdAction<byte[]>? LoadCloudSuccessEvent;

    public event AdAction? LoadCloudFailEvent;

    public event AdAction? SaveCloudSuccessEvent;

    public event AdAction? SaveCloudFailEvent;

    public event AdAction? DeleteCloudSuccessEvent;

    public event AdAction? DeleteCloudFailEvent;

    public event AdActionString? SelectCloudSuccessEvent;

    public event AdAction? SelectCloudFailEvent;

    public void CheckCloudSaves()
    {
        try
        {
            // The catch turns an InvalidOperationException from this call into the failure event.
            // One thrown in a callback that runs after the call has returned is not caught here.
            Client.FetchAllSavedGames((_, games) =>
            {
                if (games is null)
                {
                    Report("-----> OnSavedCallback FAILED OR CANCELED", CheckCloudFailEvent);
                    return;
                }

                PMLogger.Log($"-----> OnSavedCallback SUCCESS {games.Count}");
                // An empty list is a success with the count 0; only a null list is a failure.
                CheckCloudSuccessEvent?.Invoke(games.Count);
            });
        }
        catch (InvalidOperationException e)
        {
            Report("CheckCloudSaves: ex.Message = " + e.Message, CheckCloudFailEvent);
        }
    }

    public void ShowSelectUI()
    {
        // This does not go through OpenScreen, so it does not arm the sign-in check that OnPause
        // makes.
        LeavingTheGame.Open(() => Client.ShowSelectSavedGameUI("Select saved game", MostGamesInPicker, game =>
        {
            if (game is null)
            {
                Report("-----> SAVED GAME SELECTED FAILED OR CANCELED", SelectCloudFailEvent);
                return;
            }

            PMLogger.Log("-----> SAVED GAME SELECTED SUCCESS");
            SelectCloudSuccessEvent?.Invoke(game.Filename);
        }), () => FalseBackFromBackgroundEvent?.Invoke());
    }

    /// <summary>Saves may overlap: each writes the data, and the PNG cover, that it was given.</summary>
    public void SaveGame(string fileName, byte[] data, byte[]? texture = null)
    {
        PMLogger.Log("-----> Call SaveGame");
        // Copies both arrays now, because the commit happens later in a callback. A caller that
        // overwrites data[0] after this call still saves the old byte. A missing cover stays null.
        var (bytes, cover) = (data.ToArray(), texture?.ToArray());
        // The time is read when the game has been opened, not when the save was asked for, and the
        // invariant culture keeps its format the same in every device language.
        Open(fileName, _ => Report("-----> SAVED GAME SELECTED FAILED", SaveCloudFailEvent), game =>
            Client.Commit(game, "Saved game at " + Time.Now.ToString("G", CultureInfo.InvariantCulture), cover, bytes, (status, _) =>
            {
                if (status == SavedGameStatus.Success)
                    Report("-----> SAVED GAME WRITTEN SUCCESS", SaveCloudSuccessEvent);
                else
                    Report("-----> SAVED GAME WRITTEN FAILED", SaveCloudFailEvent);
            }));
    }

    public void LoadGameData(string fileName)
    {
        PMLogger.Log("-----> Call LoadGameData");
        // Loading can fail in two places, at the opening and at the reading, and both raise the
        // same event. An empty array counts as loaded, since only null data fails.
        Open(fileName, status => Report($"-----> SAVED GAME SELECTED FAILED{status}", LoadCloudFailEvent), game => Client.Read(game, (_, data) =>
        {
            if (data is null)
                Report("read game error", LoadCloudFailEvent);
            else
                LoadCloudSuccessEvent?.Invoke(data);
        }));
    }

    public void DeleteSaveGame(string fileName) => Client.Open(fileName, (_, game) =>
    {
        if (game is null)
        {
            Report("-----> DELETED GAME SELECTED FAILED", DeleteCloudFailEvent);
            return;
        }

        Client.Delete(game);
        // Success means that the game was opened and its deletion requested; no result of the
        // deletion is awaited.
        Report("-----> DELETED GAME OPENED SUCCESS", DeleteCloudSuccessEvent);
    });

    /// <summary>
    /// Runs exactly one of the two callbacks. The game decides which, not the status: without a
    /// game the opening has failed, and the status serves only as detail for the failure callback.
    /// </summary>
    private static void Open(string fileName, Action<SavedGameStatus> failed, Action<SavedGame> opened) => Client.Open(fileName, (status, game) =>
    {
        if (game is null)
        {
            failed(status);
            return;
        }

        PMLogger.Log("-----> SAVED GAME OPENED SUCCESS");
        opened(game);
    });

    /// <summary>
    /// Logs before raising, so the line is written even if a handler throws.
    /// </summary>
    private static void Report(string line, AdAction? outcome)
    {
        PMLogger.Log(line);
        outcome?.Invoke();
    }
}
