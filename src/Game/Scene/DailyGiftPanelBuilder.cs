using System.Globalization;
using System.Numerics;
using Tilestack.Game.Rewards;
using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Timing;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>The daily login gift: six days of the cycle in two rows, each with its hints and a tick once claimed.</summary>
internal static class DailyGiftPanelBuilder
{
    public const int Days = 6;
    private const float TickArrival = 0.45f;

    public static DailyGiftController Build(UiKit kit)
    {
        var screen = kit.Screen("DailyGift", kit.Scene.Root);
        // The gift stands over the home screen: its dimming keeps home in sight and its taps off it.
        kit.Image("Dim", screen, 0, 0, 1080, 1920, null, Palette.Dim, catchesTaps: true);
        var card = kit.Card("Card", screen, 0, 20, 920, 1200);
        kit.Text("Title", card, 0, 500, 800, 110, "Daily Gift", TypeScale.Heading, Palette.Ink);
        var gift = screen.AddComponent<DailyGiftController>();
        for (int day = 0; day < Days; day++) AddDay(kit, card, gift, day);
        kit.Button("Ok", card, 0, -455, 420, 130, "Claim", Palette.Go, gift.OnOkClick);
        return gift;
    }

    private static void AddDay(UiKit kit, SceneNode card, DailyGiftController gift, int day)
    {
        float x = (day % 3 - 1) * 280f;
        float y = day < 3 ? 250f : -100f;
        var cell = kit.Image("Day" + (day + 1).ToString(CultureInfo.InvariantCulture), card, x, y, 250, 320, kit.Ui.Panel, Palette.CardEdge).Node;
        kit.Text("Name", cell, 0, 112, 230, 60, "Day " + (day + 1).ToString(CultureInfo.InvariantCulture), TypeScale.Small, Palette.Muted);
        kit.Image("Hint", cell, 0, 10, 110, 110, kit.Ui.Hint, Palette.Booster).PreserveAspect = true;
        gift.HintPerDay.Add(kit.Text("Hints", cell, 0, -100, 230, 70, "", TypeScale.Body, Palette.Ink));
        var tick = kit.Image("Tick", cell, 0, 0, 120, 120, LaterArt.Shared.Tick, Rgba.White).Node;
        tick.SetActive(false);
        gift.CheckTick.Add(tick);
        var animator = cell.AddComponent<Animator>();
        animator.AddState(DailyGiftController.ReceiveHintState, new AnimationClip(TickArrival, false, (node, t) => BringTick(tick, node, t)));
        gift.Daily.Add(animator);
    }

    // The tick flies from where the dialog parked it onto its day and lands with a small bounce.
    private static void BringTick(SceneNode tick, SceneNode cell, float t)
    {
        var from = cell.InverseTransformPoint(DailyGiftController.TickStart);
        float k = Easing.Evaluate(Ease.OutBack, Math.Clamp(t / TickArrival, 0f, 1f));
        tick.LocalPosition = Vector3.Lerp(from, Vector3.Zero, k);
    }
}
