namespace Tilestack.Game.Shell;

/// <summary>The win dialog's strip that counts won games in groups of five: 1-5, 6-10, 11-15, ...</summary>
public static class WinStrip
{
    /// <summary>The numbers of the group of five that holds <paramref name="current"/>, for <paramref name="n"/> labels.</summary>
    public static int[] ComboOfN(int current, int n)
    {
        if (n <= 0) return Array.Empty<int>();
        var numbers = new int[5];
        numbers[0] = (current % 5) switch
        {
            0 => current - 4,
            1 => current,
            2 => current - 1,
            3 => current - 2,
            _ => current - 3,
        };
        for (int i = 1; i < Math.Min(n, 5); i++) numbers[i] = numbers[i - 1] + 1;
        return numbers;
    }

    /// <summary>How many steps of the strip are filled for <paramref name="gamesWon"/>: 1 to 5.</summary>
    public static int Filled(int gamesWon)
    {
        int a = gamesWon % 5;
        return a == 0 ? 5 : a;
    }
}
