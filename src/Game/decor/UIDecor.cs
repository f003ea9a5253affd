using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// A screen-space copy of the room made of interface images, kept in step with the catalogues
/// like the room. Which screen holds it, and when it shows, is up to that screen.
public sealed class UIDecor : Component
{
    public UIAnimation? anim;
    public Image? wallImg;
    public Image? windowsImg;
    public Image? floorImg;
    public Image? ceillingImg;
    public Image? carpetImg;
    public Image? chairsImg;
    public Image? tableImg;
    public Image? lampImg;

    private readonly DecorFollower _follower;

    public UIDecor()
    {
        _follower = new DecorFollower(i => Fill(wallImg, i), i => HalfNative(windowsImg, i), i => Fill(floorImg, i),
            i => HalfNative(ceillingImg, i), i => HalfNative(carpetImg, i), i => HalfNative(chairsImg, i),
            i => HalfNative(tableImg, i), i => HalfNative(lampImg, i));
    }

    public void Show()
    {
        if (anim != null) anim.Show();
        else SceneObject.SetActive(true);
    }

    public void Hide()
    {
        if (anim != null) anim.Hide();
        else SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        DataManager.OnLoaded += OnLoaded;
        _follower.Subscribe();
        // The save is usually loaded long before this screen exists, so waiting for the load
        // alone would leave it empty: it shows the current items at once as well.
        ShowAll();
    }

    protected override void OnDisable()
    {
        DataManager.OnLoaded -= OnLoaded;
        _follower.Unsubscribe();
    }

    /// Shows the current item of every category.
    public void ShowAll() => _follower.ShowCurrent();

    private void OnLoaded(GameData _) => ShowAll();

    // Wall and floor take the picture at the size the image already has.
    private static void Fill(Image? image, DecorItem? item)
    {
        if (image == null || item == null) return;
        image.Sprite = Picture(item);
    }

    // The other six take the picture at half its native size.
    private static void HalfNative(Image? image, DecorItem? item)
    {
        if (image == null || item == null) return;
        image.Sprite = Picture(item);
        if (image.Sprite == null) return;
        image.SetNativeSize();
        image.RectTransform.SizeDelta = image.RectTransform.SizeDelta * 0.5f;
    }

    private static Sprite? Picture(DecorItem item) => string.IsNullOrEmpty(item.main) ? null : Sprite.Load(item.main);
}
