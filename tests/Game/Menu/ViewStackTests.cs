/*
 * Checks how the navigation stack shows, replaces, hides and recovers views as simulated time
 * passes. Each test gets its own driver and stack, and builds views whose child "Part" carries the
 * animations under test. Push shows a view and waits through Settle until requests are accepted
 * again; a test that looks inside a transition calls Show itself and advances the driver by hand.
 */
using Keltrava.Game.Scenes.Kit;
using Keltrava.Game.Screens.Views;
using Keltrava.StandIns.Partner;

namespace Keltrava.Game.Tests.Menu;

public sealed class ViewStackTests : IDisposable
{
    private readonly RunDriver run = new();
    private readonly UIViewNavigation stack;

    public ViewStackTests() => stack = Ui.Camera().Require<UIViewNavigation>();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_show_covers_the_top_view_first_and_refuses_all_requests_until_it_is_done()
    {
        // Delay and animation add up: 0.2 + 0.3 = 0.5 s, so the show is still unfinished after the
        // first run of 0.5 and done 0.05 later.
        var (first, second) = (Push("First"), View("Second", new UIViewScaleOnShowHide { showAnimationTime = 0.3f, showAnimationDelay = 0.2f }));
        var parked = second.Transform.Position;
        Assert.Equal(new Vector3(240, 160, 2800), first.Transform.Position);

        Assert.True(stack.Show(second));
        run.Run(0.5);

        Assert.Equal(parked, first.Transform.Position);
        Assert.Equal(new Vector3(240, 160, 2600), second.Transform.Position);
        Assert.Same(first, stack.TopViewController);
        Assert.False(first.IsTopViewController || second.IsTopViewController);
        // Each call must return false for the next to be evaluated, so one assertion proves all
        // five requests are refused.
        Assert.False(stack.Show(View("Third")) || stack.HideTopView() || stack.Replace(first) || stack.Recover() || stack.HideTopViews(1));

        run.Run(0.05);
        Assert.True(second.IsTopViewController);
        Assert.Equal(Vector3.One, second.Object.Child("Part").Transform.LocalScale);
    }

    [Fact]
    public void A_replacement_takes_the_old_depth_and_the_view_below_is_recovered_only_when_it_goes()
    {
        var (below, old, replacement) = (Push("Below"), Push("Old"), View("New"));
        var recoveries = 0;
        below.RecoverAnimationDidFinish += _ => recoveries++;

        stack.Replace(replacement);
        Settle();
        // The replacement stands at 2600, where the old view was, and not one step of 200 nearer;
        // the view below has not been recovered yet.
        Assert.Equal((2600, 0, false), (replacement.Transform.Position.Z, recoveries, old.BackCollider.Active));

        run.PressBack();
        Settle();
        Assert.Equal((2800, 1, true), (below.Transform.Position.Z, recoveries, below.IsTopViewController));
    }

    [Fact]
    public void Views_are_dropped_at_once_but_never_more_than_the_stack_holds()
    {
        var (first, second, _) = (Push("First"), Push("Second"), Push("Third"));

        // Three views are held, yet dropping all three this way is refused, while dropping two
        // leaves the first to be recovered.
        Assert.False(stack.HideTopViews(3));
        Assert.True(stack.HideTopViews(2));
        Assert.False(stack.IsViewControllerPresentInNavigationStack(second));
        Settle();
        Assert.True(first.IsTopViewController);

        Assert.True(stack.HideTopViewsAndDontRecoverPreviousVC(1));
        Assert.False(stack.HideTopView());
        // Replace is refused during a transition, so its success without a Settle shows that the
        // drop above left nothing running, and that an empty stack accepts a replacement.
        Assert.True(stack.Replace(second));
        Settle();
        Assert.True(second.IsTopViewController);
    }

    [Fact]
    public void A_part_kept_out_of_the_show_neither_plays_nor_lengthens_it_but_goes_with_the_hide()
    {
        var view = View("Partial", new UIViewMoveOnShowHide { displacement = new Vector3(0, 90, 0), disableOnShowAction = true, hideAnimationTime = 0.8f });
        var (parked, part) = (view.Transform.Position, view.Object.Child("Part").Transform);
        part.LocalPosition = new Vector3(0, -40, 0);

        stack.Show(view);
        run.Run(0.05);
        Assert.True(view.IsTopViewController);
        // The skipped part is put at its displaced place at once: -40 + 90 = 50.
        Assert.Equal(new Vector3(0, 50, 0), part.LocalPosition);

        part.LocalPosition = Vector3.Zero;
        stack.HideTopView();
        run.Run(0.7);
        Assert.True(stack.isInteractionBlocked);
        run.Run(0.15);
        // The hide ends at 50 again, not at 0 + 90, so its target does not depend on where the
        // part stood when the hide began.
        Assert.Equal((false, parked, new Vector3(0, 50, 0)), (stack.isInteractionBlocked, view.Transform.Position, part.LocalPosition));
    }

    [Theory]
    [InlineData("ModeView", true, 0)]
    [InlineData("GameplayButtonsView", false, 0)]
    [InlineData("TutorialPopup", false, 1)]
    [InlineData("PauseView", true, 1)]
    public void A_shown_view_asks_the_partner_for_ads_by_its_name(string name, bool banner, int interstitials)
    {
        Push(name);

        Assert.Equal((banner, interstitials), (PartnerPackage.Ads.IsBannerShown, PartnerPackage.Ads.InterstitialRequests));
    }

    private static UIViewController View(string name, params ScenePart[] actions) =>
        Ui.View(name, new UIViewController(), new SceneObject("Part", actions)).Require<UIViewController>();

    /// <summary>
    /// Needs an idle stack, because Show is refused while another transition runs.
    /// </summary>
    private UIViewController Push(string name)
    {
        var view = View(name);
        stack.Show(view);
        Settle();
        return view;
    }

    private void Settle() => run.RunUntil(() => !stack.isInteractionBlocked, timeout: 2);
}
