/*
 * Registers the menu and loading scenes with the daily bonus template, and puts the menu together
 * when its scene is built. Build makes the camera and backdrop, then the Main object with the
 * scripts, and last the views. MainMenu links them: its methods answer the unlock buttons, and the
 * choice views take those buttons back from it.
 */
using Keltrava.Engine.Theme;
using Keltrava.Game.Presentation.QualityChanger;
using Keltrava.Game.Presentation.Sound;
using Keltrava.Game.Scenes.Kit;
using Keltrava.Game.Scenes.Shared;
using Keltrava.Game.Screens;
using Keltrava.Game.Screens.DailyBonus;
using Keltrava.Game.Screens.Menu;
using Keltrava.Game.Screens.Popups;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Scenes.Menu;

/// <summary>Composes the main menu.</summary>
public static class MenuScene
{
    public static void Register()
    {
        Scene.Register(GameModule.FirstScene, Build);
        Scene.Register(Loading.SceneName, LoadingScene.Build);
        Resources.RegisterTemplate(DailyBonusManager.TemplatePath, DailyBonusPanel.Build);
    }

    private static void Build()
    {
        Ui.Camera(isMain: true);
        MenuBackdrop.Build();

        // The start-up is made first, so that the framework is under way when the views start.
        var (startUp, partner) = (new MenuSceneMainScript(), new MainMenu());
        _ = new SceneObject("Main", startUp, partner, new SceneQualityController { menu = true }, new MusicPlayer());
        // Both buttons must be assigned before the view list below, because Worlds and Levels read
        // them from partner while building their pages.
        partner.unlockSceneBtn = ChoiceViews.UnlockButton("UnlockAllWorlds", "解锁所有场景", partner.LockScene);
        partner.unlockLevelBtn = ChoiceViews.UnlockButton("UnlockAllLevels", "解锁全部关卡", partner.LockLevel);
        var modeView = TitleScreen.Build(partner);
        // The title view is built ahead of the list so that its controller can be handed to the
        // start-up script as the main view.
        startUp.mainViewVC = modeView.Require<UIViewController>();
        _ = new SceneObject("Views",
        [
            modeView,
            ChoiceViews.Worlds(partner),
            ChoiceViews.Levels(partner),
            .. SettingsViews.Build(),
            OfferViews.Store(),
            OfferViews.UnlockLevel(),
            OfferViews.Rate(),
            OfferViews.VideoIsNotAvailable(),
            Ui.Notice("StageDisabledInfoPopup", new StageDisabledInfoViewController(), new Heading("圣诞", Icons.Gift, Palette.Red),
                "圣诞关卡只能在正常模式下游玩。"),
            Ui.Notice("StorageNoticePopup", new StorageNoticeViewController(), new Heading("存档", Icons.Warning, Palette.Orange), ""),
        ]);
    }
}
