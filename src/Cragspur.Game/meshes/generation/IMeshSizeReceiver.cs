namespace Cragspur.Game;

/// <summary>
/// A component of a template that hosts a generated mesh and wants the outline's area (a collapsing panel times its
/// fall by it).
/// </summary>
public interface IMeshSizeReceiver
{
    void SetMeshSize2D(float meshSize2D);
}
