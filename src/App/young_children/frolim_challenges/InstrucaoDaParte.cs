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
        if (Texto is { } t) Rotulo?.Owner.Get<Dialogo>()?.Troca(t);
    }
}
