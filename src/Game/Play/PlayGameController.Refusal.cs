using System.Numerics;
using Tilestack.Game.Board;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Play;

public sealed partial class PlayGameController
{
    /// <summary>Seconds a refused tap shakes what was tapped.</summary>
    public const float RefusalSeconds = 0.2f;

    private const float RefusalSwing = 12f;

    // Where each shaking node rests, so the shake always ends there, even when every tween is killed mid-way.
    private readonly Dictionary<SceneNode, Vector3> _shaking = new();

    /// <summary>True while <paramref name="node"/> shakes off a refused tap.</summary>
    public bool IsShaking(SceneNode node) => _shaking.ContainsKey(node);

    /// <summary>A tap that can't act (a covered tile, a booster during a move) gets a short shake rather than nothing.</summary>
    public void Refuse(SceneNode? node)
    {
        if (node == null || _shaking.ContainsKey(node)) return;
        var rest = node.LocalPosition;
        _shaking[node] = rest;
        Tweens.Value(0f, 1f, RefusalSeconds, t =>
            {
                float dx = RefusalSwing * MathF.Sin(t * 2f * MathF.Tau) * (1f - t);
                node.LocalPosition = rest + new Vector3(dx, 0, 0);
            })
            .OnComplete(() => EndShake(node));
    }

    /// <summary>A tap on a covered tile's overlay.</summary>
    public void OnBlockClick(CardTemplateController card)
    {
        OnBlockClick();
        Refuse(card.Node);
    }

    private void EndShake(SceneNode node)
    {
        if (_shaking.Remove(node, out var rest)) node.LocalPosition = rest;
    }

    private void EndAllShakes()
    {
        foreach (var (node, rest) in _shaking) node.LocalPosition = rest;
        _shaking.Clear();
    }
}
