namespace Keltrava.Framework.Ads.House;

/// <summary>The partner brand's own ad unit: a full-screen picture or a small banner, drawn by a camera of its own.</summary>
public sealed partial class VumekBanner : Component
{
    public const int IPAD_WIDTH = 1024;
    public const int IPAD_HEIGHT = 768;
    public const int IPHONE_WIDTH = 480;
    public const int IPHONE_HEIGHT = 320;
    public const int maxFullscreen = 9;
    public const int maxBanners = 5;

    public InterestitialProvider interestitialProvider = InterestitialProvider.whatever;
    public string VumekPopUpTitle = "VumekPopUpTitle";
    public string VumekPopUpText = "VumekPopUpText";
    public DeviceType actDeviceType = DeviceType.IPAD2;
    public bool landscapeOrientation = true;

    /// <summary>The size of the unit's screen in the points in which banners are placed.</summary>
    public float actWidth = IPHONE_WIDTH, actHeight = IPHONE_HEIGHT;

    /// <summary>The numbers of the next pictures.</summary>
    public int bannerCounter = 1, fullscreenCounter = 1;

    /// <summary>Where the pointer was held last, in screen pixels.</summary>
    public Vector3 position;

    /// <summary>The present press has hit something already.</summary>
    private bool buttonHitted;

    public delegate void VumekBannerDelegate();

    public event VumekBannerDelegate? EndOfFullscreenAdEvent;

    public enum InterestitialProvider { VX, RM, CB, PH, IA, MP, MM, BP, AL, whatever }

    public enum TYPE { FULLSCREEN, BANNER, POP_UP }

    public enum DeviceType { IPAD2, IPAD3, IPHONE3GS, IPHONE4 }

    public static VumekBanner? Instance => Singleton<VumekBanner>.Find();

    public required Camera VumekCamera { get; init; }

    public required SceneObject VumekScreen { get; init; }

    public required SceneObject VumekFullScreenBanner { get; init; }

    public required SceneObject VumekCloseButton { get; init; }

    /// <summary>Gives the small banner its depth.</summary>
    public required SceneObject VumekSmallBanner { get; init; }

    /// <summary>Carries the small banner, on a screen that runs from (0, 0) at the top left to (1, -1).</summary>
    public required SceneObject VumekSmallBannerTopLeftPoint { get; init; }

    public bool VumekBannersOn { get; private set; }

    private bool IsTablet => actDeviceType is DeviceType.IPAD2 or DeviceType.IPAD3;

    public void ShowFullScreen()
    {
        PMLogger.Log("ShowFullScreen");
        SetBanners(true);
        VumekFullScreenBanner.Active = true;
        fullscreenCounter = (fullscreenCounter > maxFullscreen ? 1 : fullscreenCounter) + 1;
    }

    public void ShowSmallBanner()
    {
        PMLogger.Log("ShowSmallBanner");
        var place = SmallBannerPlace(landscapeOrientation);
        ShowSmallBannerWithSpecificPosition(place.X, place.Y, place.Width, place.Height);
    }

    /// <summary>The small banner's usual place on this device, measured from the top left.</summary>
    public Rect SmallBannerPlace(bool landscape) => IsTablet
        ? new Rect(20, landscape ? 350 : 934, 728, 90)
        : new Rect(landscape ? 80 : 0, landscape ? 270 : 430, 320, 50);

    public void ShowSmallBannerWithSpecificPosition(float left, float top, float width, float height)
    {
        SetBanners(true);
        VumekSmallBannerTopLeftPoint.Active = true;
        var anchor = VumekSmallBannerTopLeftPoint.Transform;
        anchor.LocalPosition = new Vector3(left / actWidth, -top / actHeight, VumekSmallBanner.Transform.LocalPosition.Z);
        anchor.LocalScale = new Vector3(width / actWidth, height / actHeight, anchor.LocalScale.Z);
        bannerCounter = (bannerCounter > maxBanners ? 1 : bannerCounter) + 1;
    }

    public void HideSmallBanner()
    {
        PMLogger.Log("HideSmallBanner");
        SetBanners(false);
    }

    /// <summary>The unit has no pop-up to draw.</summary>
    public void ShowPopUp() => PMLogger.Log("Vumek ShowPopUp");

    /// <summary>The unit's pictures come with its template, so there is nothing to load, set or step through.</summary>
    public void LoadGraphics(TYPE type, int number) { }

    public void SetFullScreenBkg() { }

    public void Sequencer() { }

    public void CloseButtonClicked()
    {
        PMLogger.Log("CloseButtonClicked");
        SetBanners(false);
    }

    public void BannerClicked()
    {
        PMLogger.Log("BannerClicked but not in editor");
        CloseButtonClicked();
    }

    /// <summary>Hides everything, whatever the status: a show then switches on what it needs.</summary>
    public void SetBanners(bool status)
    {
        PMLogger.Log($"SetBanners: {status}");
        VumekBannersOn = status;
        VumekSmallBanner.Active = VumekFullScreenBanner.Active = VumekSmallBannerTopLeftPoint.Active = false;
        VumekScreen.Require<Renderer>().Enabled = false;
        RefreshCamera();
    }

    public void SetScreenSize()
    {
        var (longSide, shortSide) = IsTablet ? (IPAD_WIDTH, IPAD_HEIGHT) : (IPHONE_WIDTH, IPHONE_HEIGHT);
        (actWidth, actHeight) = landscapeOrientation ? (longSide, shortSide) : (shortSide, longSide);
        VumekCamera.OrthographicSize = landscapeOrientation ? 1 : 1.5f;
        VumekScreen.Transform.LocalScale = new Vector3(2 * actWidth / shortSide, 2 * actHeight / shortSide, 0.1f);
    }

    public Vector2 GetScreenMousePosition() => Input.Touches.Count > 0 ? Input.Touches[0].Position : Input.PointerPosition;

    public Vector3 GetMousePosition() => VumekCamera.ScreenToWorld(GetScreenMousePosition(), 10);

    protected override void OnCreate()
    {
        static bool HasSide(int pixels) => Screen.Width == pixels || Screen.Height == pixels;

        actDeviceType = HasSide(480) ? DeviceType.IPHONE3GS
            : HasSide(960) ? DeviceType.IPHONE4
            : HasSide(1024) ? DeviceType.IPAD2
            : HasSide(2048) ? DeviceType.IPAD3
            : actDeviceType;
        Object.Persistent = true;
        CloseButtonClicked();
    }

    protected override void Update()
    {
        if (!Input.PointerHeld)
        {
            buttonHitted = false;
            return;
        }
        var pointer = GetScreenMousePosition();
        position = new Vector3(pointer, 0);

        // A hidden unit has nothing that a ray could hit.
        if (VumekBannersOn && !buttonHitted)
            Tap(PhysicsWorld.Raycast(VumekCamera.ScreenToRay(pointer), VumekCamera.Far, LayerMask.Of(Layers.Overlay))?.Object);
    }

    private void Tap(SceneObject? hit)
    {
        var what = hit == VumekCloseButton ? "CloseButton"
            : hit == VumekFullScreenBanner ? "FullScreenBanner"
            : hit == VumekSmallBannerTopLeftPoint ? "SmallBanner"
            : null;
        if (what is null)
            return;

        PMLogger.Log($"VumekBanners: {what} hit");
        buttonHitted = true;
        if (hit == VumekCloseButton)
            CloseButtonClicked();
        else
            BannerClicked();
        if (hit != VumekSmallBannerTopLeftPoint)
            EndOfFullscreenAdEvent?.Invoke();
    }

    private void RefreshCamera() => VumekCamera.Enabled = VumekBannersOn || Lights.Color.A > 0;
}
