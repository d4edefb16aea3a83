using System.Globalization;

namespace Tilestack.Game.Daily;

/// <summary>The cup a month earns by its won days, and the line that tells the player how far the next one is.</summary>
public static class CupRule
{
    public const int BronzeDays = 10;
    public const int SilverDays = 20;

    /// <param name="done">Won days of the month.</param>
    /// <param name="days">Days the month has.</param>
    public static DailyController.CUPTYPE Cup(int done, int days)
    {
        if (done < BronzeDays) return DailyController.CUPTYPE.None;
        if (done < SilverDays) return DailyController.CUPTYPE.Brone;
        return done < days ? DailyController.CUPTYPE.Silver : DailyController.CUPTYPE.Gold;
    }

    /// <summary>"Solved n out of D" and, below it, what the next cup still needs or that gold is earned.</summary>
    public static string Summary(int done, int days)
    {
        string head = string.Create(CultureInfo.InvariantCulture, $"Solved {done} out of {days}");
        if (done < BronzeDays) return head + string.Create(CultureInfo.InvariantCulture, $"\n{BronzeDays - done} until Bronze");
        if (done < SilverDays) return head + string.Create(CultureInfo.InvariantCulture, $"\n{SilverDays - done} until Silver");
        if (done < days) return head + string.Create(CultureInfo.InvariantCulture, $"\n{days - done} until Gold");
        return head + "\nGold is earned";
    }
}
