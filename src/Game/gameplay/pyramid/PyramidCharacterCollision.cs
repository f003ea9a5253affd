using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The sensor child of a stacking character: tells its character whether it touches the target line.
public sealed class PyramidCharacterCollision : Component
{
    /// Name of the sensor child in the character template.
    public const string ObjectName = "Sensor";

    public CharacterPyramidController? mainCharacter;

    protected override void OnTriggerEnter2D(Collider2D other) => Touch(other, true);

    protected override void OnTriggerStay2D(Collider2D other) => Touch(other, true);

    protected override void OnTriggerExit2D(Collider2D other) => Touch(other, false);

    private void Touch(Collider2D other, bool touching)
    {
        if (mainCharacter != null && other.SceneObject.Tag == PyramidLayers.TargetLineTag) mainCharacter.collideWithVictoryLine = touching;
    }
}
