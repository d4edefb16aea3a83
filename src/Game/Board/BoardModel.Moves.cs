using Tilestack.Game.Play;

namespace Tilestack.Game.Board;

// A tap, its exact retraction for looking ahead, and the undo booster; with the steps they share.
public sealed partial class BoardModel
{
    /// <summary>
    /// A tap on a free tile: it leaves the board for the holder slot just after the last of its type.
    /// Three of a type leave the holder together; seven without a triple lose.
    /// </summary>
    public TakeResult Take(int tile)
    {
        _changed.Clear();
        int type = _type[tile];
        int slot = _keepsOrder ? HolderRule.InsertAt(_arrivalTypes, type) : -1;

        var step = new Step { Tile = tile, Lost = Lost };
        LeaveBoard(tile);
        _state[tile] = TileState.InHolder;
        // The place may still name a tile of a cleared triple, which taking this back must restore.
        step.Overwritten = _heldTiles[type * 3 + _held[type]];
        _heldTiles[type * 3 + _held[type]] = tile;
        _held[type]++;
        _holderTotal++;
        List<int>? group = null;
        if (_keepsOrder)
        {
            _arrivals.Add(tile);
            _arrivalTypes.Add(type);
            group = _groups.Add(type, tile, out step.Created, out step.ReusedPlace);
        }

        int cleared = -1;
        if (_held[type] == 3)
        {
            cleared = type;
            step.Triple = true;
            for (int k = 0; k < 3; k++) _state[_heldTiles[type * 3 + k]] = TileState.Gone;
            _held[type] = 0;
            _holderTotal -= 3;
            if (group != null)
            {
                _trailGroups.Add(_groups.Drop(type));
                // A group holds its type's tiles in arrival order, so their places in the holder rise with it;
                // taken out from the last back, the recorded places put them back in order.
                step.At0 = _arrivals.IndexOf(group[0]);
                step.At1 = _arrivals.IndexOf(group[1]);
                step.At2 = _arrivals.IndexOf(group[2]);
                RemoveArrival(step.At2);
                RemoveArrival(step.At1);
                RemoveArrival(step.At0);
            }
        }
        Lost = cleared < 0 && _holderTotal >= HolderSlots;
        _trail.Add(step);
        return new TakeResult(slot, cleared, Lost);
    }

    /// <summary>Takes back the latest <see cref="Take"/> exactly, triples and group places included; for looking ahead.</summary>
    public void Retract()
    {
        _changed.Clear();
        var step = _trail[^1];
        _trail.RemoveAt(_trail.Count - 1);
        int tile = step.Tile, type = _type[tile];
        if (step.Triple)
        {
            _held[type] = 3;
            _holderTotal += 3;
            for (int k = 0; k < 3; k++) _state[_heldTiles[type * 3 + k]] = TileState.InHolder;
            var dropped = _keepsOrder ? _trailGroups[^1] : null;
            if (_keepsOrder) _trailGroups.RemoveAt(_trailGroups.Count - 1);
            if (dropped != null)
            {
                _groups.RetractRemove(type, dropped);
                InsertArrival(step.At0, dropped[0]);
                InsertArrival(step.At1, dropped[1]);
                InsertArrival(step.At2, dropped[2]);
            }
        }
        if (_keepsOrder)
        {
            _groups.RetractAdd(type, step.Created, step.ReusedPlace);
            RemoveArrival(_arrivals.Count - 1);
        }
        _held[type]--;
        _heldTiles[type * 3 + _held[type]] = step.Overwritten;
        _holderTotal--;
        Lost = step.Lost;
        ReturnToBoard(tile, _seq[tile]);
    }

    /// <summary>
    /// What <see cref="Take"/> and <see cref="Retract"/> of a free tile leave behind, without the work:
    /// the board and holder as they were, the tile at the end of the free pile in place of the last one.
    /// Looking ahead uses it for a tile that would only fill the holder.
    /// </summary>
    public void PassOver(int tile)
    {
        _changed.Clear();
        _free.MoveToEnd(tile);
    }

    /// <summary>What <see cref="PassOver"/> of every free tile in turn, in the free pile's order, leaves behind.</summary>
    public void PassOverEach()
    {
        _changed.Clear();
        _free.MoveEachToEnd();
    }

    /// <summary>The undo booster: the last arrival goes back to its place on the board; its type's group stays, if empty. -1 with an empty holder.</summary>
    public int Undo()
    {
        RequireOrder();
        _changed.Clear();
        ClearTrail();
        if (_arrivals.Count == 0) return -1;
        int tile = _arrivals[^1];
        LeaveHolder(tile);
        Lost = false;
        ReturnToBoard(tile, _nextSeq++);
        return tile;
    }

    // Moves made before a booster or a new board cannot be taken back.
    private void ClearTrail()
    {
        _trail.Clear();
        _trailGroups.Clear();
    }

    private void LeaveBoard(int tile)
    {
        if (_state[tile] != TileState.OnBoard) return;
        if (_blockers[tile] == 0) _free.Remove(tile);
        Tally(tile, -1);
        _state[tile] = TileState.Gone;
        Remaining--;
        foreach (int c in _graph.Covers(tile))
        {
            int left = --_blockers[c];
            if (_state[c] != TileState.OnBoard) continue;
            if (left == 0)
            {
                _free.Add(c);
                AddFree(_type[c], +1);
                if (_keepsOrder) _changed.Add(c);
            }
            else if (left == 1) _nearOfType[_type[c]]++;
        }
    }

    private void ReturnToBoard(int tile, int seq)
    {
        foreach (int c in _graph.Covers(tile))
        {
            int before = _blockers[c]++;
            if (_state[c] != TileState.OnBoard) continue;
            if (before == 0)
            {
                _free.Remove(c);
                AddFree(_type[c], -1);
                if (_keepsOrder) _changed.Add(c);
            }
            else if (before == 1) _nearOfType[_type[c]]--;
        }
        _state[tile] = TileState.OnBoard;
        SetSeq(tile, seq);
        Remaining++;
        if (_blockers[tile] == 0) _free.Add(tile);
        Tally(tile, +1);
        if (_keepsOrder) _changed.Add(tile);
    }

    private void LeaveHolder(int tile)
    {
        int type = _type[tile];
        int at = _arrivals.IndexOf(tile);
        if (at >= 0) RemoveArrival(at);
        int first = type * 3, held = _held[type];
        int place = Array.IndexOf(_heldTiles, tile, first, held);
        if (place >= 0)
        {
            Array.Copy(_heldTiles, place + 1, _heldTiles, place, first + held - place - 1);
            _held[type]--;
            _holderTotal--;
        }
        if (_groups.TryGetValue(type, out var group)) group.Remove(tile);
        _state[tile] = TileState.Gone;
    }

    // The holder's types are kept beside its tiles for the insertion rule.
    private void RemoveArrival(int at)
    {
        _arrivals.RemoveAt(at);
        _arrivalTypes.RemoveAt(at);
    }

    private void InsertArrival(int at, int tile)
    {
        _arrivals.Insert(at, tile);
        _arrivalTypes.Insert(at, _type[tile]);
    }
}
