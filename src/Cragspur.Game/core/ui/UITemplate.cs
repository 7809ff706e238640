namespace Cragspur.Game;

/// <summary>A template a scene menu can create, with the type of the component at its root.</summary>
public sealed record UITemplate(Type RootType, Template Template)
{
    /// <summary>The template's own name, the last part of its path; instances are named after it.</summary>
    public string Name
    {
        get
        {
            int slash = Template.Path.LastIndexOf('/');
            return slash < 0 ? Template.Path : Template.Path[(slash + 1)..];
        }
    }

    public static UITemplate Of<T>(Template template) where T : Component => new(typeof(T), template);

    /// <summary>Builds the tree under a parent, keeping the recipe's local pose, and names it after the template.</summary>
    public Entity Instantiate(Entity parent)
    {
        var root = Template.Instantiate(parent);
        root.Name = Name;
        return root;
    }

    /// <summary>Builds the tree at the root of the active scene, named after the template.</summary>
    public Entity Instantiate()
    {
        var root = Template.Instantiate();
        root.Name = Name;
        return root;
    }
}
