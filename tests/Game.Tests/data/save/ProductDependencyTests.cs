namespace PosePatrol.Game.Tests;

/// The game never carries the binary formatter: it writes with our writer and reads with our decoder.
public class ProductDependencyTests
{
    // Neither the game nor the engine references the formatter's library.
    [Theory]
    [InlineData(typeof(GameData))]
    [InlineData(typeof(PosePatrol.Engine.Log))]
    public void Product_DoesNotReferenceTheFormatter(Type inAssembly)
    {
        var references = inAssembly.Assembly.GetReferencedAssemblies().Select(a => a.Name);
        Assert.DoesNotContain("System.Runtime.Serialization.Formatters", references);
    }
}
