namespace Cragspur.Assets;

/// <summary>
/// The creatures of a level, under its hazards: each goat and mountain cat from its template, standing where the
/// file places its feet, turned round when the file says so, and the animal manager that picks which of them may
/// call while idle. The creature is parented under the hazards so that a restart puts it back where it stood.
/// </summary>
public static class LevelCreatureBuilder
{
    public const string ManagerName = "AnimalManager";

    public static void Build(LevelFile level, Entity hazards)
    {
        int made = 0;
        foreach (var o in level.objects)
        {
            string? path = o.kind switch
            {
                "Goat" => CreatureTemplates.GoatPath,
                "MountainCat" => CreatureTemplates.MountainCatPath,
                _ => null,
            };
            if (path is null)
                continue;
            var template = Resources.LoadTemplate(path);
            if (template is null)
            {
                Log.Error("Level " + level.id + " places a " + o.kind + " but the template " + path + " is missing");
                continue;
            }
            var creature = template.Instantiate(new Vector3(o.at[0], o.at[1], o.z), Quaternion.Identity, hazards);
            if (!string.IsNullOrEmpty(o.name))
                creature.Name = o.name;
            if (o.mirrored)
            {
                var s = creature.Transform.LocalScale;
                creature.Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
                var goat = creature.GetComponent<Goat>();
                if (goat != null)
                    goat.m_FacingRight = !goat.m_FacingRight;
            }
            made++;
        }
        if (made > 0)
            new Entity(ManagerName, hazards).Add(new AnimalManager());
    }
}
