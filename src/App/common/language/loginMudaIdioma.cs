using Engine;

namespace App.Common.Language;

/// <summary>The language flags of the login screen: the only writer of the stored language.</summary>
public sealed class loginMudaIdioma : Component
{
    public int idioma;

    protected override void OnCreate()
    {
        idioma = Game.Prefs.GetInt(Idiomas.Chave);
        Log.Info("RECEBE IDIOMA " + idioma);
        DLgs.SetaIdioma(idioma);
    }

    /// <summary>Bound to the three flag buttons with 0, 1 and 2.</summary>
    public void clicaBandeiras(int idioma)
    {
        this.idioma = idioma;
        Game.Prefs.SetInt(Idiomas.Chave, idioma);
        Log.Info("IDIOMA: " + idioma);
        DLgs.SetaIdioma(idioma);
    }
}
