using Engine;
using App.Main.Account;
using App.Main.Startup;

namespace App.Main.SceneScripts;

#pragma warning disable CS8981 // the scenes know the component by this name
/// <summary>
/// The developers' shortcut in a Frolim stage: puts the player in front of the stations and
/// releases the stage's portal. It lives only when the developer tools are on and the saved
/// e-mail address belongs to the developers' mail domain; for everyone else it removes itself.
/// </summary>
public sealed class pirata : Component
#pragma warning restore CS8981
{
    public const string Jogador = "Urso";
    public const string FrenteDasAtividades = "POSI_ATIVIDADES";
    public const string Scripts = "Scripts";

    protected override void OnCreate()
    {
        var settings = AppModule.Settings;
        if (!EhDesenvolvedor(Game.Prefs.GetString(AccountKeys.email), settings?.DeveloperMailDomain, settings?.DeveloperTools ?? false))
            Destroy(Owner);
    }

    /// <summary>
    /// True only with the developer tools on and an address ending in "@" and the mail domain
    /// (compared without regard to case); without a domain nobody is a developer.
    /// </summary>
    public static bool EhDesenvolvedor(string? email, string? dominio, bool ferramentas)
    {
        dominio = (dominio ?? "").Trim().TrimStart('@');
        if (!ferramentas || dominio.Length == 0 || string.IsNullOrEmpty(email)) return false;
        return email.Trim().EndsWith("@" + dominio, StringComparison.OrdinalIgnoreCase);
    }

    public void Clicou()
    {
        var urso = Find(Jogador);
        var ponto = Find(FrenteDasAtividades);
        if (urso != null && ponto != null) urso.Position = ponto.Position;
        var fase = Find(Scripts)?.GetAll<Component>().OfType<IPortalDaFase>().FirstOrDefault();
        if (fase is null)
        {
            Log.Info(Scripts + ": nenhum controle de fase para liberar o portal");
            return;
        }
        fase.liberaPortal();
    }
}
