namespace App.Lab.Answers;

/// <summary>The dropdown of the sets already placed in a page; it saves as <see cref="DropDownLab"/> does.</summary>
public sealed class DropDownLab2 : DropDownLab
{
    protected override bool NotaDeadlock => false;
}
