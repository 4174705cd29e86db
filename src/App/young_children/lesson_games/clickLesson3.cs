namespace App.YoungChildren.LessonGames;

#pragma warning disable CS8981 // the scene knows the picture by this name
/// <summary>A family member or sibling of volume 1 lesson 3's word phase.</summary>
public sealed class clickLesson3 : FiguraTocavel
#pragma warning restore CS8981
{
    public scriptPrincipalLesson3? scriptPrincipal;

    protected override void Tocou() => scriptPrincipal?.testaAcerto(id);
}
