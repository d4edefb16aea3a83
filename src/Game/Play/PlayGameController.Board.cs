using Tilestack.Game.Board;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Play;

public sealed partial class PlayGameController
{
    // The layout InitListCard found, daily fallback included, so LoopCreateMap places the same one.
    private LevelData? _layout;
    // The resource that layout was read from, which a replay names and fingerprints.
    private string? _layoutFile;

    /// <summary>Turns the selected level's layout into a board: tiles, their places, then which are free.</summary>
    public void GenerateMap()
    {
        BeginDeal(_playback?.Replay.Seed ?? ChooseDealSeed());
        InitListCard();
        // Without a layout there is no game: an empty board here must not count as cleared.
        if (_layout == null) return;
        LoopCreateMap();
        BuildBoardModel();
        OnCheckBlockAllCard();
    }

    /// <summary>Chooses the game's tile types and creates its tiles in triples of one type.</summary>
    public void InitListCard()
    {
        var hub = SceneManager.instance;
        var layout = _layout = FindLayout();
        if (hub == null || layout == null) return;

        int n = layout.X_Pos.Count;
        MaxTime = layout.TotalTime;

        ChooseTileType.Clear();
        bool allTypes = hub.m_GameMode == SceneManager.GameMode.Daily || layout.TotalTypeTile == 0;
        if (allTypes)
        {
            ChooseTileType.AddRange(MainSpriteCard);
        }
        else
        {
            int k = TileTypeDeal.ClassicTypeCount(layout.TotalTypeTile, n, CurrentLevel, MainSpriteCard.Count);
            if (k == 0 && n >= 3 && MainSpriteCard.Count > 0)
            {
                // Too few tiles for even one type under the cut; play it with one type rather than faceless tiles.
                Services.Log.Warning($"Level {CurrentLevel} has {n} tiles, too few for {layout.TotalTypeTile} types; playing it with one type.");
                k = 1;
            }
            foreach (int s in TileTypeDeal.DrawTypes(k, MainSpriteCard.Count, DealRandom)) ChooseTileType.Add(MainSpriteCard[s]);
        }

        if (n < 3) return;
        foreach (int type in TileTypeDeal.TripleTypes(n, ChooseTileType.Count))
        {
            for (int j = 0; j < 3; j++) CreateCard(type);
        }
    }

    private void CreateCard(int type)
    {
        var view = TemplateCard!.Instantiate(Node);
        view.MainController = this;
        view.CurrentCard = new CardBase { CardIndex = type };
        view.ResetImageCardIndex();
        AllCardTemplate.Add(view);
        AllCard.Add(view.Node);
    }

    /// <summary>Deals the created tiles at random onto the layout's positions and lays them out.</summary>
    public void LoopCreateMap()
    {
        var layout = _layout;
        if (layout == null) return;
        xPos = new List<int>(layout.X_Pos);
        yPos = new List<int>(layout.Y_Pos);
        zPos = new List<int>(layout.Z_Pos);
        var grid = new BoardLayout(StartPosX, StartPosY, WidthPerCard, HeightPerCard, _cardScaler);

        for (int i = 0; i < xPos.Count; i++)
        {
            string? problem = i >= yPos.Count || i >= zPos.Count ? "its row or layer is missing"
                : zPos[i] < 0 || zPos[i] >= TemplateGroup.Count ? $"layer {zPos[i]} has no container"
                : AllCardTemplate.Count == 0 ? "no tile is left for it"
                : null;
            if (problem != null)
            {
                // A broken layout keeps the tiles placed so far rather than taking the screen down.
                Services.Log.Error($"Level layout is invalid: stopped placing tiles at position {i + 1} of {xPos.Count}, because {problem}.");
                DropUnplacedCards();
                break;
            }

            while (zPos[i] >= CardPerLayer.Count) CardPerLayer.Add(new List<CardTemplateController>());
            int r = DealRandom.Range(0, AllCardTemplate.Count);
            var card = AllCardTemplate[r];
            card.CurrentCard.CardLayer = zPos[i];
            card.CurrentCard.Position = GridFold.ToCell(xPos[i], yPos[i]);

            var node = card.Node;
            node.SetParent(TemplateGroup[zPos[i]]);
            node.LocalScale = grid.LocalScale;
            node.LocalPosition = grid.LocalPosition(card.CurrentCard.Position);
            var world = node.Position;
            card.DefaultPos = new System.Numerics.Vector2(world.X, world.Y);
            node.Name = card.CurrentCard.Position.ToString(System.Globalization.CultureInfo.InvariantCulture);

            CardPerLayer[zPos[i]].Add(card);
            AllCardTemplate.RemoveAt(r);
            card.IgnoreClick(false);
            AllCardTemplateHandler.Add(card);
        }

        SortDrawOrder();
        foreach (var group in TemplateGroup) group.LocalScale = new System.Numerics.Vector3(boardScale, boardScale, boardScale);
        if (TableCard != null) TableCard.LocalPosition = BoardOffset.For(BoardOffset.TopRow(yPos));
        CollectLevelCards();
    }

    private void DropUnplacedCards()
    {
        foreach (var card in AllCardTemplate)
        {
            AllCard.Remove(card.Node);
            card.Node.Destroy();
        }
        AllCardTemplate.Clear();
    }

    private void SortDrawOrder()
    {
        var tiles = new List<(int, int)>(AllCardTemplateHandler.Count);
        foreach (var c in AllCardTemplateHandler) tiles.Add((c.CurrentCard.Position, c.CurrentCard.CardLayer));
        foreach (int i in DrawOrder.MoveSequence(tiles)) AllCardTemplateHandler[i].Node.SetAsLastSibling();
    }

    private void CollectLevelCards()
    {
        levelCardList.Clear();
        foreach (var group in TemplateGroup) group.GetComponentsInChildren(levelCardList);
    }

    /// <summary>
    /// The layout of the game being built. A daily game whose selected day names no loaded layout
    /// plays one drawn at random into <see cref="indexDaily"/>; placement reuses the same layout.
    /// </summary>
    private LevelData? FindLayout()
    {
        var hub = SceneManager.instance;
        _layoutFile = null;
        if (hub == null) return null;
        if (hub.m_GameMode == SceneManager.GameMode.Daily)
        {
            var daily = hub.AllDailyData;
            // Day d of the year plays "Daily/d": 1 January the first file, 31 December of a leap year the 366th.
            int position = (hub.dailyController?.CurrentDaily ?? 0) - 1;
            if (position >= 0 && position < daily.Count && LevelPlayability.Problem(daily[position]) == null)
            {
                _layoutFile = "Daily/" + (position + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
                return daily[position];
            }
            // A day whose layout is missing or yields no board plays another day's, never an empty board.
            var playable = new List<int>(daily.Count);
            for (int i = 0; i < daily.Count; i++) if (LevelPlayability.Problem(daily[i]) == null) playable.Add(i);
            if (playable.Count == 0)
            {
                Services.Log.Error("No daily layout is loaded; the board stays empty.");
                return null;
            }
            indexDaily = playable[DealRandom.Range(0, playable.Count)];
            _layoutFile = "Daily/" + (indexDaily + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            return daily[indexDaily];
        }

        CurrentLevel = hub.CurrentMapData?.Level ?? 0;
        int index = CurrentLevel - 1;
        if (index < 0 || index >= hub.AllLevelData.Count)
        {
            Services.Log.Error($"Level {CurrentLevel} has no layout; the board stays empty.");
            return null;
        }
        // Its button refuses it already; this holds for every other way into a game.
        string? problem = LevelPlayability.Problem(hub.AllLevelData[index]);
        if (problem == null)
        {
            _layoutFile = "Level/" + CurrentLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return hub.AllLevelData[index];
        }
        Services.Log.Error($"Level {CurrentLevel} has no layout it can build ({problem}); the board stays empty.");
        return null;
    }
}
