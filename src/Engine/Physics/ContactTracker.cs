namespace EmberQuest.Engine;

/// <summary>
/// Turns the pairs touching in this step into contact reports by comparing them with the pairs
/// of the previous step, and delivers the reports: first every ended contact, then every
/// begun one, then every continuing one, each group in creation order of the colliders
/// (lower first), and within a pair first to the lower collider's object, then to the other's.
/// <para>Reports are worked out before any is delivered; what the hooks change is seen as
/// follows: a begun or continuing contact is delivered only if both colliders are still in the
/// world and neither was re-armed (switched off and on, offset set) since the pair was found;
/// a beginning skipped that way is forgotten, a skipped continuation ends at the next step.
/// Ended contacts are always delivered, to whichever side is still there. A component receives a
/// report only while it is enabled on an active object and not destroyed.</para>
/// </summary>
internal sealed class ContactTracker
{
    readonly GameWorld _world;
    PairBuffer _previous = new();
    PairBuffer _current = new();
    readonly PairBuffer _ended = new();

    public ContactTracker(GameWorld world) => _world = world;

    /// <summary>The buffer this step's pairs are gathered in.</summary>
    public PairBuffer Current => _current;

    /// <summary>Contacts that lasted through the last step.</summary>
    public int Count => _previous.Count;

    /// <summary>Sorts out which pairs began, continue or ended since the previous step.</summary>
    public void Compare()
    {
        var prev = _previous;
        var cur = _current;
        int i = 0, j = 0;
        while (i < prev.Count || j < cur.Count)
        {
            if (j == cur.Count || (i < prev.Count && prev.KeyAt(i) < cur.KeyAt(j)))
            {
                _ended.Append(prev[i]);
                i++;
            }
            else if (i == prev.Count || cur.KeyAt(j) < prev.KeyAt(i))
            {
                cur[j].State = PairState.Began;
                j++;
            }
            else
            {
                if (prev[i].SameIncarnations(cur[j]))
                {
                    cur[j].State = PairState.Stays;
                }
                else
                {
                    _ended.Append(prev[i]);
                    cur[j].State = PairState.Began;
                }
                i++;
                j++;
            }
        }
    }

    public void Deliver()
    {
        for (int i = 0; i < _ended.Count; i++)
        {
            var e = _ended[i];
            DeliverPair(ContactPhase.Ended, e.Low, e.High);
        }
        var cur = _current;
        int count = cur.Count;
        for (int i = 0; i < count; i++)
        {
            if (cur[i].State != PairState.Began) continue;
            var e = cur[i];
            if (e.IsCurrent) DeliverPair(ContactPhase.Began, e.Low, e.High);
            else cur[i].State = PairState.Dropped;
        }
        for (int i = 0; i < count; i++)
        {
            if (cur[i].State != PairState.Stays) continue;
            var e = cur[i];
            if (e.IsCurrent) DeliverPair(ContactPhase.Stays, e.Low, e.High);
        }
    }

    /// <summary>This step's pairs become the ones the next step compares with.</summary>
    public void Finish()
    {
        _current.RemoveDropped();
        _ended.Clear();
        _previous.Clear();
        (_previous, _current) = (_current, _previous);
    }

    void DeliverPair(ContactPhase phase, BoxCollider low, BoxCollider high)
    {
        bool trigger = low.IsTrigger || high.IsTrigger;
        DeliverSide(phase, new Contact(low, high, trigger));
        DeliverSide(phase, new Contact(high, low, trigger));
    }

    void DeliverSide(ContactPhase phase, in Contact contact)
    {
        var self = contact.Self;
        Notify(self.Object, phase, contact);
        var body = self.Body;
        if (body != null && body.ReceivesChildContacts && !body.IsDestroyed && body.Object != self.Object)
            Notify(body.Object, phase, contact);
    }

    void Notify(SceneObject obj, ContactPhase phase, in Contact contact)
    {
        var components = obj._components;
        // Components added by a hook here wait for the next report.
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (!c.HearsContacts || !c.IsCreated || !c.IsActiveAndEnabled) continue;
            try
            {
                switch (phase)
                {
                    case ContactPhase.Began: c.ContactBegan(contact); break;
                    case ContactPhase.Stays: c.ContactStays(contact); break;
                    default: c.ContactEnded(contact); break;
                }
            }
            catch (Exception e)
            {
                // A faulty contact hook must not stop the step: the fault goes to the log.
                _world.Log.Write($"{c.GetType().Name} on {c.Object?.Name}: {e.GetType().Name}: {e.Message}");
                _world.OnComponentFault?.Invoke(c, e);
            }
        }
    }
}
