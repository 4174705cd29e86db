using System.Globalization;
using Engine.UI;

namespace App.YoungChildren.LessonGames;

#pragma warning disable CS8981 // the scene knows the picture by this name
/// <summary>A paint bucket of volume 1 lesson 8's first page, or a region of its colouring page.</summary>
public sealed class clickLesson8 : FiguraTocavel
#pragma warning restore CS8981
{
    public Image? renderizador;
    public scriptPrincipalLesson8? scriptPrincipal;

    protected override void OnStart() => renderizador ??= Owner.Get<Image>();

    protected override void Tocou()
    {
        Log.Info(id.ToString(CultureInfo.InvariantCulture));
        if (scriptPrincipal is null) return;
        if (scriptPrincipal.parte == 2) scriptPrincipal.pintar(renderizador);
        else scriptPrincipal.testaAcerto(id);
    }
}
