// One scene for each recruit, in the order they join. Anyone who joined earlier may appear.

=== recruit ===

= frank
# SET:Frank:RIGHT:LEFT
Frank: Mind the paint, son. That's eleven coats, and I remember every one.
# SET:Jack:LEFT:RIGHT
Jack: You lost, Frank. A deal's a deal.
Frank: I eased off. There was a puddle. Loretta doesn't do puddles.
Jack: We're going after Darius.
Frank: Well, why didn't you say so? I'll bring the good rag.
-> END

= vanessa
# SET:Vanessa:RIGHT:LEFT
Vanessa: You fixed my bike. What do you want?
# SET:Frank:LEFT:RIGHT
Frank: Most folks start with thank you.
Vanessa: My brother Ethan crossed a finish line and never came home.
Frank: Then ride with us. More headlights, less dark.
Vanessa: Fine. Keep up. And... thank you.
-> END

= dj
# SET:DJ:RIGHT:LEFT
DJ: That jump! The landing! Man, you dropped it right on the beat!
# SET:Jack:LEFT:RIGHT
Jack: That was my exhaust coming off.
DJ: In B flat! Gorgeous. Your crew's got rhythm, it just needs bass.
Jack: Can you do a quiet getaway?
DJ: A WHAT?
-> END

= max
# SET:Max:RIGHT:LEFT
Max: Beaten! By something local! With cup holders!
# SET:DJ:LEFT:RIGHT
DJ: Six of them, baby. Surround sound.
Max: Mine crossed two oceans, you know. The manual is in a language nobody's identified.
DJ: So are you in, or just browsing?
Max: In, dear boy! I adore rare things, and I've never had friends.
-> END

= vincent
# SET:Vincent:RIGHT:LEFT
Vincent: I had a crew once. Darius bought them while I was at my tailor.
# SET:Jack:LEFT:RIGHT
Jack: I pulled you over six times, Vincent.
Vincent: Seven. And always in those shoes. It was the real punishment.
Jack: Want to make him sorry?
Vincent: Revenge is like espresso: short, bitter, and I never refuse one.
-> END

= isabella
# SET:Isabella:RIGHT:LEFT
Isabella: Who tuned that car? I want a name. I just want to talk.
# SET:Vincent:LEFT:RIGHT
Vincent: Isabella. Radiant as ever. Do lower the wrench.
Isabella: You flew over my garage on five cylinders. Imagine what you'd do on eight.
Vincent: Is that an offer?
Isabella: It's a rescue. My crew rides with yours. Pop the hood.
-> END

= jesse
# SET:Jesse:RIGHT:LEFT
Jesse: Sorry! Is the race over? I stopped at the lights. They were sort of amber.
# SET:Isabella:LEFT:RIGHT
Isabella: You came last in the fastest car I've ever heard. Who built it?
Jesse: Um. Me? It's mostly a ferry. And a bit of Mum's dishwasher.
Isabella: Kid, you're hired.
Jesse: Oh, wow! Is it meant to feel warm? No, that's my sleeve. That's on fire.
-> END

= gianna
# SET:Gianna:RIGHT:LEFT
Gianna: Parcel for Jesse. Sign here, here, and where I hit your fence.
# SET:Jesse:LEFT:RIGHT
Jesse: But I only ordered it four minutes ago. From across the harbour!
Gianna: Yeah, sorry. The bridge was up.
Jesse: Then how did you... Would you like to join a racing crew?
Gianna: Wait. You can do this without the parcels?
-> END

= michael
# SET:Michael:RIGHT:LEFT
Michael: HA! Did you see that? My heart stopped twice! Best night in years!
# SET:Gianna:LEFT:RIGHT
Gianna: You're Michael Bennett. My gran has your poster. Didn't you retire?
Michael: For a whole week! I grew a tomato. It was horrible.
Gianna: We're taking on Darius. It's pretty much certain disaster.
Michael: Stop selling, kid. I'm already in the car!
-> END

= ethan
# SET:Ethan:RIGHT:LEFT
Ethan: You still brake late into the last corner, Ness.
# SET:Vanessa:LEFT:RIGHT
Vanessa: A year, Ethan. A whole year.
Ethan: I lost one race and signed one page. After that I couldn't face you.
Vanessa: You kept the key ring.
Ethan: You said it would get me home. It's just slow.
Vanessa: Get in the garage. I'm going to hug you, and then I'm going to shout.
-> END

= ivy
# SET:Ivy:RIGHT:LEFT
Ivy: One moment. I'm buying a street. There. You have ten seconds.
# SET:Ethan:LEFT:RIGHT
Ethan: I've watched every crew in this city. Yours is the second best.
Ivy: Rude. Accurate. I ran the numbers, and I hate competing with winners.
Ethan: So you're joining us?
Ivy: I'm calling it a merger. Smile, it's already announced.
-> END
