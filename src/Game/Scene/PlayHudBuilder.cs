using System.Numerics;
using Tilestack.Game.Play;
using Tilestack.Game.Scene.Art;
using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>
/// Everything around the board: the title with the time bar and its stars, the pause button and
/// its fan-out, the star chest, the daily notice, the hint boxes, the holder row and the boosters.
/// </summary>
public static class PlayHudBuilder
{
    public const float TopY = 880f;
    public const float HolderY = -505f;
    public const float BoosterY = -750f;
    public const float SlotSize = 144f;
    public const float BarWidth = 500f;

    public static void Build(UiKit kit, SceneNode screen, PlayGameController play)
    {
        var art = PlayArt.Shared;
        BuildTopBar(kit, art, screen, play);
        BuildHintBoxes(kit, screen, play);
        BuildHolder(kit, art, screen, play);
        BuildBoosters(kit, screen, play);
        BuildPauseFanOut(kit, art, screen, play);
        BuildDailyNotice(kit, screen, play);

        // Tiles in flight pass over the board and the holder.
        play.FlyLayer = kit.Node("FlyLayer", screen, 0, 0, 0, 0);
    }

    private static void BuildTopBar(UiKit kit, PlayArt art, SceneNode screen, PlayGameController play)
    {
        kit.Image("TopBar", screen, 0, TopY, 1080, 170, kit.Ui.Panel, Palette.Ink.WithAlpha(0.55f));
        play._levelText = kit.Text("LevelText", screen, 0, TopY + 28, 600, 80, "STAGE 1 - 1", TypeScale.Body, Palette.Light);
        play._levelText.Shadow = Rgba.Black.WithAlpha(0.3f);

        float barY = TopY - 40;
        kit.Image("TimeBarBack", screen, 0, barY, BarWidth + 12, 40, art.Bar, Rgba.Black.WithAlpha(0.35f));
        var fill = kit.Image("TimeBar", screen, 0, barY, BarWidth, 28, art.Bar, Palette.Go);
        fill.FillMethod = FillMethod.Horizontal;
        play.Slider = fill;
        kit.Image("Clock", screen, -BarWidth / 2 - 40, barY, 56, 56, kit.Ui.Clock, Palette.Light);

        // Ticks under the bar at the cut-offs, below the stars that would hide them, so a win with fewer stars
        // shows where the time went past one.
        for (int i = 1; i <= 3; i++)
            kit.Image("StarCut" + i, screen, -BarWidth / 2 + BarWidth * 0.25f * i, barY - 30, 6, 18, null, Rgba.White.WithAlpha(0.85f));
        play.TimeLeft = kit.Text("TimeLeft", screen, BarWidth / 2 + 70, barY, 110, 50, "0:00", TypeScale.Small, Palette.Light);
        play.TimeLeft.Shadow = Rgba.Black.WithAlpha(0.5f);

        // Star i stands where the bar's end passes when it is lost: a quarter, half and three quarters of the time used.
        for (int i = 0; i < 3; i++)
        {
            float x = -BarWidth / 2 + BarWidth * (0.25f + 0.25f * i);
            play.StarList.Add(kit.Image("Star" + i, screen, x, barY + 4, 64, 64, kit.Ui.Star, Rgba.White));
        }

        // The star chest: fill, count and the closed and open chest, at the right.
        var chest = kit.Button("StarChest", screen, 455, TopY, 150, 150, "", Palette.Special.WithAlpha(0.0f), play.ChessButtonClick);
        var closed = kit.Image("Closed", chest.Node, 0, 24, 88, 88, art.ChestClosed, Rgba.White).Node;
        var open = kit.Image("Open", chest.Node, 0, 24, 88, 88, art.ChestOpen, Rgba.White).Node;
        open.SetActive(false);
        play._ChessImage = [closed, open];
        kit.Image("FillBack", chest.Node, 0, -30, 120, 14, art.Bar, Rgba.Black.WithAlpha(0.35f));
        var chestFill = kit.Image("Fill", chest.Node, 0, -30, 114, 9, art.Bar, Palette.Gold);
        chestFill.FillAmount = 0;
        play._starFillImage = chestFill;
        play._starFillText = kit.Text("Count", chest.Node, 0, -64, 150, 44, "0 / 30", TypeScale.Small, Palette.Light);
        play._starFillText.Shadow = Rgba.Black.WithAlpha(0.5f);
    }

    private static void BuildHintBoxes(UiKit kit, SceneNode screen, PlayGameController play)
    {
        for (int j = 0; j < 3; j++) play.HintAnimBox.Add(kit.Node("HintBox" + j, screen, -170 + 170 * j, 730, 144, 144));
    }

    private static void BuildHolder(UiKit kit, PlayArt art, SceneNode screen, PlayGameController play)
    {
        kit.Image("HolderTray", screen, 0, HolderY, 1068, 184, kit.Ui.Panel, Palette.Ink.WithAlpha(0.6f));
        var row = kit.Node("HolderAnimPos", screen, 0, HolderY, 1040, SlotSize);
        row.AddComponent<HorizontalLayoutGroup>().Spacing = 4;
        for (int i = 0; i < PlayGameController.MAX_HOLDER; i++)
        {
            // The slot's own picture draws under the tile it holds; a slot's only children are tiles.
            kit.Image("Slot" + i, row, 0, 0, SlotSize, SlotSize, art.Slot, Rgba.White);
        }
        play.HolderAnimPos = row;
        play.AnimStart = kit.Node("AnimStart", screen, 0, HolderY, 0, 0);
        var parked = kit.Node("AnimHolder", screen, 0, HolderY, 0, 0);
        parked.SetActive(false);
        play.AnimHolder = parked;
    }

    private static void BuildBoosters(UiKit kit, SceneNode screen, PlayGameController play)
    {
        play.UndoBtn = Booster(kit, screen, "UndoBtn", -300, kit.Ui.Undo, play.OnUndoClick, out play.UndoNum);
        var hint = Booster(kit, screen, "HintBtn", 0, kit.Ui.Hint, play.OnHightLightClick, out play.HintNum);
        play.ShuffleBtn = Booster(kit, screen, "ShuffleBtn", 300, kit.Ui.Shuffle, play.OnShuffleClick, out play.ShuffleNum);

        // The hint button's attention pulse; switched off while the player is active.
        var pulse = hint.Node.AddComponent<Animator>();
        pulse.AddState("Pulse", new AnimationClip(0.8f, true, (node, t) =>
        {
            float s = 1f + 0.08f * MathF.Sin(t / 0.8f * MathF.Tau);
            node.LocalScale = new Vector3(s, s, 1);
        }));
        pulse.Enabled = false;
        play.HintBtn = pulse;
        play.HintBtnColor = Palette.Booster;
    }

    private static Button Booster(UiKit kit, SceneNode screen, string name, float x, Sprite icon, Action onClick, out Text counter)
    {
        var button = kit.IconButton(name, screen, x, BoosterY, 170, icon, Palette.Booster, onClick);
        var badge = kit.Image("Badge", button.Node, 62, 62, 70, 70, kit.Ui.Circle, Palette.Leave);
        counter = kit.Text("Count", badge.Node, 0, 2, 70, 60, "0", TypeScale.Small, Palette.Light);
        return button;
    }

    private static void BuildPauseFanOut(UiKit kit, PlayArt art, SceneNode screen, PlayGameController play)
    {
        float x = -455;
        // Quick buttons first, so the pause button draws over them while they hide behind it.
        play.Replay = kit.IconButton("Replay", screen, x, TopY, 110, art.Replay, Palette.Info, play.OnReplayClick).Node;
        play.Quit = kit.IconButton("Quit", screen, x, TopY, 110, art.Home, Palette.Leave, play.OnBackClick).Node;
        var sound = kit.IconButton("SoundBtn", screen, x, TopY, 110, art.Speaker, Palette.Go, play.OnSoundClick);
        play.SoundBtn = sound.Node;
        play.SoundIcon = sound.Node.Find("Icon")?.GetComponent<Image>();
        play.RepTar = kit.Node("RepTar", screen, x, TopY - 140, 0, 0);
        play.QuitTar = kit.Node("QuitTar", screen, x, TopY - 260, 0, 0);
        play.SoundTar = kit.Node("SoundTar", screen, x, TopY - 380, 0, 0);
        foreach (var quick in new[] { play.Replay, play.Quit, play.SoundBtn }) quick.LocalScale = Vector3.Zero;

        var pause = kit.IconButton("PauseBtn", screen, x, TopY, 120, art.Pause, Palette.Info, play.OnPauseGameClick);
        play.PauseBtn = pause.Node;
        // A long press is not a thing on desktop: the small gear beside pause opens the quick buttons.
        kit.IconButton("QuickBtn", screen, x + 100, TopY + 40, 60, kit.Ui.Gear, Palette.Muted, play.OnPauseClick);
    }

    private static void BuildDailyNotice(UiKit kit, SceneNode screen, PlayGameController play)
    {
        var notice = kit.Image("DailyNotif", screen, 0, TopY - 130, 760, 76, kit.Ui.Panel, Palette.Special);
        play.DailyText = kit.Text("DailyText", notice.Node, 0, 2, 720, 60, "", TypeScale.Small, Palette.Light);
        notice.Node.SetActive(false);
        play.DailyNotif = notice.Node;
    }
}
