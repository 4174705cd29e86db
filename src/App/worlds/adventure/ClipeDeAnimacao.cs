using System.Numerics;
using Engine;
using Engine.Tweening;

namespace App.Worlds.Adventure;

/// <summary>
/// A stand-in for an animation clip of the world's pictures: a hop of its object, played and
/// stopped by the code that waits for it, and ending by itself after its length should no stop come.
/// </summary>
public sealed class ClipeDeAnimacao : Component
{
    public float Altura = 0.6f;
    public float Duracao = 0.5f;
    /// <summary>The clip ends by itself after this long, whatever the caller does.</summary>
    public float Limite = 3f;

    private Vector3 _inicio;
    private Tween? _tween;
    private Routine? _limite;

    public bool Tocando => _tween is { IsPlaying: true };

    public void Play()
    {
        Stop();
        _inicio = Owner.LocalPosition;
        _tween = Owner.TweenLocalPosition(_inicio + new Vector3(0, Altura, 0), Duracao / 2).SetEase(Ease.QuadOut).SetLoops(-1, LoopType.Yoyo);
        _limite = StartRoutine(Limita());
    }

    public void Stop()
    {
        if (_tween is { IsPlaying: true } t)
        {
            t.Kill();
            Owner.LocalPosition = _inicio;
        }
        _tween = null;
        StopRoutine(_limite);
        _limite = null;
    }

    private IEnumerator<Wait> Limita()
    {
        yield return Wait.Seconds(Limite);
        _limite = null;
        Stop();
    }
}
