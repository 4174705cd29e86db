using App.Common.Language;
using Engine;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>Puts a part's own instruction, in the current language, on the frame's label when the part comes on.</summary>
public sealed class InstrucaoDaParte : Component
{
    public Label? Rotulo;
    public Texto3? Texto;

    protected override void OnEnable()
    {
        if (Rotulo?.Owner.Get<Dialogo>() is not { } d || Texto is not { } t) return;
        d.Textos = [t.Portugues, t.Ingles, t.Espanhol];
        int k = DLgs.idioma switch { DLgs.IDIOMA.ESPANHOL => 2, DLgs.IDIOMA.INGLES => 1, _ => 0 };
        Rotulo.Text = Idiomas.Escolher(k, d.Textos);
    }
}
