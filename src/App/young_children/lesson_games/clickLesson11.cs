namespace App.YoungChildren.LessonGames;

#pragma warning disable CS8981 // the scene knows the picture by this name
/// <summary>A family member of volume 2 lesson 11's word phase.</summary>
public sealed class clickLesson11 : FiguraTocavel
#pragma warning restore CS8981
{
    public scriptPrincipalLesson11? scriptPrincipal;

    protected override void Tocou() => scriptPrincipal?.testaAcerto(id);
}
