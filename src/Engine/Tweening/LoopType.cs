namespace Engine.Tweening;

/// <summary>How a looping tween goes on after each run.</summary>
public enum LoopType
{
    /// <summary>Every run starts again from the start value.</summary>
    Restart,

    /// <summary>Runs alternate forwards and backwards.</summary>
    Yoyo,
}
