using Engine;

namespace App.GreenAdventure.World;

/// <summary>One interaction point of the world: its action's name (its button's name), the ride's object, the trigger that stops the walker, the button and its hint.</summary>
public sealed class GB_InfosInteracoes
{
    public string StrInteracao = "";
    public SceneObject? Objeto;
    public SceneObject? Colisor;
    public SceneObject? Botao;
    public SceneObject? ObjAjuda;
    /// <summary>The ride starts as soon as the walker reaches the trigger, without a tap.</summary>
    public bool SemAjuda;
}
