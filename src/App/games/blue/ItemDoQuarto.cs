using App.Games.Shared;
using Engine;

namespace App.Games.Blue;

/// <summary>
/// A thing out of its place in Challenge 4's room, dragged with <see cref="DragAndDrop2"/>. Dropped on
/// its own spot (an area named like it: "item_ball" belongs on "lugar_ball") it stays there, can no
/// longer be dragged and tells the game once; dropped on another spot it has already gone back, and
/// nothing is said.
/// </summary>
public sealed class ItemDoQuarto : Component
{
    public Game4Cha? jogo;
    public bool arrumado;

    /// <summary>Bound to the piece's drop event.</summary>
    public void Soltou()
    {
        if (arrumado || Owner.Get<DragAndDrop2>() is not { } peca || peca.colisor is not { IsAlive: true } lugar) return;
        if (Coisa(lugar.Name) is not { } coisa || coisa != Coisa(Owner.Name)) return;
        arrumado = true;
        peca.Enabled = false;
        Owner.Position = lugar.Position;
        jogo?.testaAcerto();
    }

    /// <summary>The thing a name is about: what follows its last "_".</summary>
    public static string? Coisa(string nome)
    {
        int i = nome.LastIndexOf('_');
        return i >= 0 && i < nome.Length - 1 ? nome[(i + 1)..] : null;
    }
}
