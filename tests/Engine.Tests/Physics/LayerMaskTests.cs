namespace PosePatrol.Engine.Tests.Physics;

public sealed class LayerMaskTests : PhysicsFixture
{
    // Built-in names map to their fixed indices; unknown names are -1.
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("UI", 5)]
    [InlineData("Nope", -1)]
    public void NameToLayer_KnowsBuiltIns(string name, int layer)
    {
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        if (layer >= 0) Assert.Equal(name, LayerMask.LayerToName(layer));
    }

    // Game layers get free indices from 8 up; registering a name twice keeps its index; masks combine names.
    [Fact]
    public void Register_HandsOutUserLayersAndMasksCombine()
    {
        int character = LayerMask.Register("Character");
        int ground = LayerMask.Register("Ground");
        Assert.Equal((8, 9), (character, ground));
        Assert.Equal(character, LayerMask.Register("Character"));
        Assert.Equal((1 << 8) | (1 << 9) | 1, LayerMask.GetMask("Character", "Ground", "Default", "Unknown"));
    }

    // A new host starts from the built-in names only.
    [Fact]
    public void NewHost_ResetsRegisteredNames()
    {
        LayerMask.Register("Character");
        Host.Dispose();
        using var next = new GameHost(new HostOptions { DataPath = DataPath });
        Assert.Equal(-1, LayerMask.NameToLayer("Character"));
    }

    // Ignoring a pair of layers is symmetric and can be undone.
    [Theory]
    [InlineData(8, 9)]
    [InlineData(31, 0)]
    [InlineData(3, 3)]
    public void IgnoreLayerCollision_IsSymmetric(int a, int b)
    {
        Physics2D.IgnoreLayerCollision(a, b);
        Assert.True(Physics2D.GetIgnoreLayerCollision(b, a));
        Physics2D.IgnoreLayerCollision(b, a, false);
        Assert.False(Physics2D.GetIgnoreLayerCollision(a, b));
    }
}
