using Engine;

namespace App.Main.Login.Registration;

#pragma warning disable CS8981 // the scene's component keeps its established lower-case name
/// <summary>A component of the login scene with no behaviour; the wizard itself is <see cref="AcoesMenu"/>.</summary>
public sealed class cadastrar : Component
#pragma warning restore CS8981
{
}
