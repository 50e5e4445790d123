namespace Games.VizuZudu;

/// <summary>
/// Finds the faces of a cube or net by name: a slot named after a face ("Cube Top", "top") is that face, the last
/// face named in it winning, and an unnamed one counts as the front; the table gives, for each face, its last slot.
/// </summary>
public static class FaceLookup
{
    public static Face[] SlotFaces(IReadOnlyList<string> slotNames)
    {
        var faces = new Face[slotNames.Count];
        for (var i = 0; i < slotNames.Count; i++)
            foreach (var f in Enum.GetValues<Face>())
                if (slotNames[i].Contains(f.ToString(), StringComparison.OrdinalIgnoreCase)) faces[i] = f;
        return faces;
    }

    /// <summary>The table from face to slot; a slot count entries long, as the cube's own.</summary>
    public static Face[] Table(IReadOnlyList<string> slotNames)
    {
        var faces = SlotFaces(slotNames);
        var table = new Face[Math.Max(faces.Length, 6)];
        foreach (var f in Enum.GetValues<Face>())
            for (var j = 0; j < faces.Length; j++)
                if (faces[j] == f) table[(int)f] = (Face)j;
        return table;
    }

    /// <summary>Every face has a slot of its own name.</summary>
    public static bool NamesAll(IReadOnlyList<string> slotNames)
    {
        var faces = SlotFaces(slotNames);
        return Enum.GetValues<Face>().All(f => Enumerable.Range(0, slotNames.Count)
            .Any(j => faces[j] == f && slotNames[j].Contains(f.ToString(), StringComparison.OrdinalIgnoreCase)));
    }
}
