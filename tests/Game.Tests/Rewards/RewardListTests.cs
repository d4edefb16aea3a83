/*
 * Checks that the static setGift members of the achievement controllers keep their subscribers per
 * scene although they are reached like globals. Subscribing and raising act on the scene that is
 * current at that moment: building a GameFixture makes it current, and Host.MakeCurrent switches
 * back to an earlier one.
 */
using Tilestack.Game.Rewards;

namespace Tilestack.Game.Tests.Rewards;

public class RewardListTests
{
    [Fact]
    public void Each_scene_raises_only_its_own_subscribers()
    {
        var first = new GameFixture();
        var heard = new List<string>();
        AchievementController.setGift += (coin, hint, shuffle, undo) => heard.Add($"all {coin} {hint} {shuffle} {undo}");
        AchievementTemplateController.setGift += (index, coin, message) => heard.Add($"one {index} {coin} '{message}'");

        // The second scene's raises reach its own popups only.
        new GameFixture();
        AchievementController.setGift?.Invoke(1, 1, 1, 1);
        AchievementTemplateController.setGift?.Invoke(1, 1, "");
        Assert.Empty(heard);

        // The same raises now reach the two handlers, which were added while this scene was
        // current.
        first.Host.MakeCurrent();
        AchievementController.setGift?.Invoke(45, 2, 0, 1);
        AchievementTemplateController.setGift?.Invoke(2, 15, "");
        Assert.Equal(["all 45 2 0 1", "one 2 15 ''"], heard);
    }

    [Fact]
    public void Every_subscriber_hears_a_raise_and_one_that_left_does_not()
    {
        new GameFixture();
        int a = 0, b = 0;
        // Held in a variable because removal needs an equal delegate; the same lambda written out
        // again would not match.
        AchievementTemplateController.SetGift first = (_, _, _) => a++;
        AchievementTemplateController.setGift += first;
        AchievementTemplateController.setGift += (_, _, _) => b++;

        AchievementTemplateController.setGift?.Invoke(0, 15, "");
        AchievementTemplateController.setGift -= first;
        AchievementTemplateController.setGift?.Invoke(0, 15, "");

        Assert.Equal((1, 2), (a, b));
    }
}
