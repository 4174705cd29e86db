using Engine;
using App.Main.Modules;

namespace App.Main.Placeholders;

/// <summary>The way back from a world that is not built yet: the book's module menu again, as from any world.</summary>
public sealed class MundoProvisorio : Component
{
    public void Voltar() => modulos.VoltaAoModulo(Game, Owner.Scene.Name);
}
