/*
 * Reuses game objects through two tables: one stacks the returned copies of each template, the
 * other remembers which template a copy came from. Instantiate takes a waiting copy or makes and
 * records a new one, and Destroy uses that record to pick the stack. The reset registered with
 * Domain empties both tables together.
 */
using System.Numerics;
using Engine;

namespace Platform.CharacterController;

/// <summary>Copies of templates handed out and taken back; a returned copy waits inactive for the next ask.</summary>
public static class ObjectPool
{
    private static readonly Dictionary<GameObject, Stack<GameObject>> Free = new();
    private static readonly Dictionary<GameObject, GameObject> TemplateOf = new();

    static ObjectPool() => Domain.RegisterReset(static () =>
    {
        Free.Clear();
        TemplateOf.Clear();
    });

    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        GameObject? copy = null;
        // An entry that tests false as an engine object is popped and dropped, so the search goes
        // on until a usable copy turns up or the stack is empty.
        if (Free.TryGetValue(template, out var stack))
            while (stack.Count > 0 && copy is null)
                if (stack.Pop() is { } waiting && waiting) copy = waiting;
        if (copy is null)
        {
            copy = EngineObject.Instantiate(template, position, rotation, parent);
            // Recorded only at creation; the entry stays through later reuse.
            TemplateOf[copy] = template;
        }
        else
        {
            if (parent is not null) copy.transform.SetParent(parent, worldPositionStays: false);
            copy.transform.SetPositionAndRotation(position, rotation);
        }
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Takes a copy back; an object that came from no template is destroyed.</summary>
    public static void Destroy(GameObject copy)
    {
        if (!TemplateOf.TryGetValue(copy, out var template))
        {
            EngineObject.Destroy(copy);
            return;
        }
        copy.SetActive(false);
        if (!Free.TryGetValue(template, out var stack)) Free[template] = stack = new Stack<GameObject>();
        stack.Push(copy);
    }
}
