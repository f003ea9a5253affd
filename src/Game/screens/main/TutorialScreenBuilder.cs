/*
 * Assembles the how-to-play popup under its own canvas and returns its TutorialScreen with the
 * pages, dots and buttons wired up. The dots are toggles in one group, and their state is the only
 * record of the current page. NEXT and the dots both go through those toggles, whose listeners
 * show or hide the matching page and swap the dot's sprite. The canvas is kept inactive during
 * assembly and switched on last, while the screen inside it starts hidden.
 */
using System.Numerics;
using PosePatrol.Engine;
using static PosePatrol.Game.UiParts;

namespace PosePatrol.Game;

/// Builds the how-to-play screen in code: four pages with a dot (a toggle) each, a next button
/// that turns the page, the play button on the last page and a close button.
public static class TutorialScreenBuilder
{
    /// Canvas sorting order of the how-to-play screen (over the main screen).
    public const int SortingOrder = 40;

    /// The pages' texts.
    public static readonly string[] Pages =
    {
        "Drag each friend onto a marked spot on the floor.",
        "Tap a friend to switch to the next pose.",
        "Match every spot's pose before the time runs out.",
        "Then the officer checks the scene. Good luck!",
    };

    public static TutorialScreen Build(Transform? parent)
    {
        var canvasObj = new SceneObject("HowToPlay Canvas", false);
        if (parent != null) canvasObj.Transform.SetParent(parent, false);
        canvasObj.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var screenRt = Fill(canvasObj.Transform, "TutorialScreen", false);
        Image(screenRt, null, HudColors.Dim);
        var anim = screenRt.SceneObject.AddComponent<UIAnimation>();
        anim.navigation = NavigationType.Popup;
        var screen = screenRt.SceneObject.AddComponent<TutorialScreen>();
        screen.anim = anim;
        var panel = Rect(screenRt.Transform, "Panel", new Vector2(0.5f), new Vector2(900f, 1100f), Vector2.Zero);
        Image(panel, Ui("panel"), Color.White, sliced: true);
        Label(Rect(panel.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(700f, 120f), new Vector2(0f, -100f)), "HOW TO PLAY", 76f, HudColors.Ink);
        screen.closeButton = RoundButton(panel.Transform, "CloseButton", new Vector2(1f, 1f), new Vector2(-70f, -70f), "icon_close", 120f);
        var pages = new SceneObject[Pages.Length];
        for (int i = 0; i < Pages.Length; i++)
        {
            // The pages lie on top of each other in the same rectangle, so only the first starts
            // active.
            var page = Rect(panel.Transform, "Page" + (i + 1), new Vector2(0.5f), new Vector2(760f, 420f), new Vector2(0f, 120f), i == 0);
            var text = Label(Rect(page.Transform, "Text", new Vector2(0.5f), new Vector2(760f, 420f), Vector2.Zero), Pages[i], 56f, HudColors.Ink, bold: false);
            text.HorizontalOverflow = HorizontalWrapMode.Wrap;
            pages[i] = page.SceneObject;
        }
        var group = panel.SceneObject.AddComponent<ToggleGroup>();
        for (int i = 0; i < Pages.Length; i++)
        {
            // Offsets are centred for four dots: i = 0 to 3 gives x = -135, -45, 45, 135. The 1.5
            // is half of the last index, so it must change with the number of pages.
            var dot = Rect(panel.Transform, "Dot" + (i + 1), new Vector2(0.5f), new Vector2(60f), new Vector2((i - 1.5f) * 90f, -170f));
            var image = Image(dot, Ui(i == 0 ? "toggle_on" : "toggle_off"), Color.White);
            var toggle = dot.SceneObject.AddComponent<Toggle>();
            toggle.Group = group;
            // A local per pass gives each listener its own page; capturing i instead would leave
            // them all reading its final value, 4.
            var page = pages[i];
            Sprite? on = Ui("toggle_on"), off = Ui("toggle_off");
            toggle.OnValueChanged.AddListener(isOn =>
            {
                page.SetActive(isOn);
                image.Sprite = isOn ? on : off;
            });
            screen.toogles.Add(toggle);
        }
        // Page 1 and its dot were already built in their on state, so the toggle is set without
        // running the listeners.
        screen.toogles[0].SetIsOnWithoutNotify(true);
        var next = WideButton(panel.Transform, "NextButton", new Vector2(0f, -340f), "blue", "NEXT");
        next.OnClick.AddListener(() => TurnPage(screen));
        screen.nextButton = next;
        // PLAY sits exactly where NEXT does, so the two must not be visible together.
        screen.playGameButton = WideButton(panel.Transform, "PlayButton", new Vector2(0f, -340f), "green", "PLAY");
        screen.playGameButton.SceneObject.SetActive(false);
        canvasObj.SetActive(true);
        return screen;
    }

    /// <summary>
    /// Turning on the following toggle changes the page through its listener. The return matters:
    /// without it the loop would find the toggle it just set and run on to the last page. From page
    /// 2, i = 1 turns on toggle 2, which is page 3. On the last page nothing happens, as the loop
    /// stops before it.
    /// </summary>
    private static void TurnPage(TutorialScreen screen)
    {
        var toggles = screen.toogles;
        for (int i = 0; i < toggles.Count - 1; i++)
        {
            if (!toggles[i].IsOn) continue;
            toggles[i + 1].IsOn = true;
            return;
        }
    }
}
