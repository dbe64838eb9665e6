using System.Collections.Generic;

namespace Pelgravine.Standard
{
    /// <summary>
    /// The pool's entry for one kind of pooled object: its holder and its idle copies, oldest first. A copy of
    /// the entry shares the list, so the pool adds and takes copies through whichever copy it holds.
    /// </summary>
    public record struct InstanceSet(Transform Parent, List<GameObject> Instaces);
}
