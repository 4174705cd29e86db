using Engine;
using Engine.Input;

namespace App.YoungChildren.LessonGames;

/// <summary>
/// A picture of the word lessons that answers a tap: the tap counts when the finger lifts over the
/// picture it went down on. <see cref="id"/> is the picture's identity number.
/// </summary>
public abstract class FiguraTocavel : Component, IPointerClickHandler
{
    public int id;

    public void OnPointerClick(PointerEvent e)
    {
        Log.Info("clicou");
        Tocou();
    }

    protected abstract void Tocou();
}
