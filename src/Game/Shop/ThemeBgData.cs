using Tilestack.Game.Data;
using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Shop;

/// <summary>One background of the catalogue: its price, its card picture and the play screen's picture.</summary>
public sealed class ThemeBgData
{
    private Sprite? _gameplayBG;
    private Func<Sprite>? _paint;

    public int id;
    /// <summary>Price in coins.</summary>
    public int price;
    /// <summary>Catalogue status; the game reads the stored one instead.</summary>
    public BgStatus bgStatus;
    /// <summary>The locked card's picture; the game does not read it.</summary>
    public Sprite? isLock;
    /// <summary>The card's picture.</summary>
    public Sprite? isUnlock;

    /// <summary>The play screen's background picture, painted the first time anyone asks for it.</summary>
    public Sprite? gameplayBG
    {
        get
        {
            if (_gameplayBG == null && _paint != null)
            {
                _gameplayBG = _paint();
                _paint = null;
            }
            return _gameplayBG;
        }
        set
        {
            _gameplayBG = value;
            _paint = null;
        }
    }

    /// <summary>Defers the play picture until it is first read: a session looks at one or two of the sixteen.</summary>
    public void PaintLater(Func<Sprite> paint)
    {
        _gameplayBG = null;
        _paint = paint;
    }
}
