namespace Tilestack.Platform.Raylib.Drawing;

/// <summary>Which kept picture a frame copies onto the window before drawing the rest.</summary>
internal enum KeptPicture
{
    /// <summary>None: the whole frame is drawn straight to the window.</summary>
    None,
    Base,
    Top,
}

/// <summary>
/// One frame's use of the two kept pictures: what to draw into each (in this order), which one to
/// copy onto the window, and from which command the window itself is drawn.
/// </summary>
internal readonly record struct ReusePlan(
    bool BaseClear, int BaseFrom, int BaseTo,
    bool TopFromBase, bool TopClear, int TopFrom, int TopTo,
    KeptPicture Shown, int WindowFrom)
{
    public bool DrawsBase => BaseClear || BaseTo > BaseFrom;
    public bool DrawsTop => TopFromBase || TopClear || TopTo > TopFrom;
}

/// <summary>
/// Decides how a frame reuses the pictures kept from earlier frames. Each picture always holds a
/// leading part of the last frame's draw list, so it stays good for this frame as long as this
/// frame shares at least that many leading commands with the last one. The base holds what has not
/// changed for a while (the backdrop and the board at rest); the top holds everything that matched
/// last time. When something in the middle changes (a clock ticking over the board), the top is
/// made again from a copy of the base, not from nothing. A board at rest costs one copy a frame.
/// A picture is made when first drawn into, so a screen at rest, or one that never settles, has no base.
/// </summary>
internal sealed class CanvasReuse
{
    /// <summary>Frames over which a leading part must stay unchanged before the base takes it in.</summary>
    public const int SettleFrames = 90;

    private readonly int[] _recent = new int[SettleFrames];
    private int _recentCount;
    private int _recentAt;

    public bool BaseValid { get; private set; }
    /// <summary>Leading commands the base holds.</summary>
    public int Base { get; private set; }
    public bool TopValid { get; private set; }
    /// <summary>Leading commands the top holds.</summary>
    public int Top { get; private set; }

    /// <summary>Plans a frame that shares <paramref name="same"/> leading commands with the last one.</summary>
    public ReusePlan Next(int same)
    {
        int settled = Remember(same);
        if (same <= 0)
        {
            Invalidate(keepHistory: true);
            return new ReusePlan(false, 0, 0, false, false, 0, 0, KeptPicture.None, 0);
        }
        if (BaseValid && Base > same) BaseValid = false;
        if (TopValid && Top > same) TopValid = false;

        bool baseClear = false;
        int baseFrom = 0, baseTo = 0;
        // The base only pays while the top can't be kept: a top that stays good already holds all a
        // base would, and a screen at rest keeps that one picture.
        if (settled > 0 && !TopValid)
        {
            if (!BaseValid)
            {
                (baseClear, baseTo) = (true, settled);
                (BaseValid, Base) = (true, settled);
            }
            else if (settled > Base)
            {
                (baseFrom, baseTo) = (Base, settled);
                Base = settled;
            }
        }

        bool topFromBase = false, topClear = false;
        int topFrom = 0, topTo = 0;
        if (TopValid)
        {
            if (same > Top) (topFrom, topTo) = (Top, same);
        }
        else if (BaseValid && Base == same)
        {
            // The base is all that matches: it goes to the window as it is.
            return new ReusePlan(baseClear, baseFrom, baseTo, false, false, 0, 0, KeptPicture.Base, same);
        }
        else if (BaseValid)
        {
            topFromBase = true;
            (topFrom, topTo) = (Base, same);
        }
        else
        {
            topClear = true;
            topTo = same;
        }
        (TopValid, Top) = (true, same);
        return new ReusePlan(baseClear, baseFrom, baseTo, topFromBase, topClear, topFrom, topTo, KeptPicture.Top, same);
    }

    /// <summary>
    /// Counts a frame that was not drawn because it matched the last one in all <paramref name="count"/>
    /// commands: it shows the picture staying put as much as a drawn one does.
    /// </summary>
    public void Unchanged(int count) => Remember(count);

    /// <summary>Forgets both pictures and what was seen (after a resize, say).</summary>
    public void Invalidate() => Invalidate(keepHistory: false);

    private void Invalidate(bool keepHistory)
    {
        BaseValid = TopValid = false;
        Base = Top = 0;
        if (!keepHistory) _recentCount = _recentAt = 0;
    }

    // The shortest shared part over the last frames, this one included: what has stayed put.
    private int Remember(int same)
    {
        _recent[_recentAt] = same;
        _recentAt = (_recentAt + 1) % _recent.Length;
        if (_recentCount < _recent.Length) _recentCount++;
        int least = int.MaxValue;
        for (int i = 0; i < _recentCount; i++) least = Math.Min(least, _recent[i]);
        // Until enough frames are seen nothing counts as settled.
        return _recentCount < _recent.Length ? 0 : least;
    }
}
