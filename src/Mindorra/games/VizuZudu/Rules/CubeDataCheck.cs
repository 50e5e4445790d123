/*
 * Checks the scene's objects and then every level's data, and throws InvalidDataException at the
 * first requirement that fails. Main.Prepare calls it before it listens for taps, so no round is
 * drawn from incomplete data.
 */
namespace Games.VizuZudu;

/// <summary>What the game needs before its first round: enough face pictures, four cubes and a net with all six faces named, and timed data.</summary>
public static class CubeDataCheck
{
    public static void Check(Config config, int pictures, IReadOnlyList<Cube> cubes, UnwrapCube? net)
    {
        if (pictures < Main.FacePictures) throw new InvalidDataException($"{pictures} face pictures; at least {Main.FacePictures} (a cube's faces would repeat)");
        if (cubes.Count != Main.AnswerCubes) throw new InvalidDataException($"the scene holds {cubes.Count} cubes; {Main.AnswerCubes} are needed");
        foreach (var cube in cubes)
            if (cube.cube == null || !FaceLookup.NamesAll(cube.cube.SlotNames)) throw new InvalidDataException($"cube '{cube.GameObject.Name}' does not name all six faces");
        if (net == null || !FaceLookup.NamesAll(net.textures.Select(t => t.GameObject.Name).ToList()))
            throw new InvalidDataException("the net does not name all six faces");
        // Both ends are included, so a maxLevel of 0 still checks one level.
        for (var level = 0; level <= config.maxLevel; level++)
        {
            // Interpolate gets the level as a fraction: with maxLevel 4, level 1 gives 0.25 and
            // level 4 gives 1. The test for zero avoids 0 / 0, which would be NaN.
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            if (d.levelTime <= 0f || d.numRounds != 0) throw new InvalidDataException($"level {level}: the session must run on its timer (levelTime {d.levelTime}, numRounds {d.numRounds})");
            if (d.incorrectsAllowed < 0) throw new InvalidDataException($"level {level}: incorrectsAllowed is {d.incorrectsAllowed}; at least 0");
        }
    }
}
