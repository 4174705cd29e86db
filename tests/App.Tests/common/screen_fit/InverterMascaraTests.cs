/*
 * Checks that the component switches its image's stencil comparison to NotEqual as soon as it is
 * added, and that disabling it brings Equal back by the next frame.
 */
using App.Common.ScreenFit;
using App.Tests.Common;
using Engine.UI;

namespace App.Tests.Common.ScreenFit;

public sealed class InverterMascaraTests
{
    [Fact]
    public void An_inverted_mask_draws_its_image_outside_its_mask_only_while_it_is_on()
    {
        var p = new Playground();
        var imagem = p.NewImage("Moldura");
        var inverter = imagem.Owner.Add<InverterMascara>();
        Assert.Equal(StencilComparison.NotEqual, imagem.StencilComparison);
        // The number behind the enum name is pinned too, so reordering the enum fails here.
        Assert.Equal(6, (int)imagem.StencilComparison);

        inverter.Enabled = false;
        p.Host.Step();
        Assert.Equal(StencilComparison.Equal, imagem.StencilComparison);
    }
}
