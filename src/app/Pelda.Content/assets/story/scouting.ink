// The plot: Darius, his red book and the search for Ethan.
// Scouting and recruiting advance independently, so no scene here may count on who has joined the crew.
// The last phase of Influence1 has no scene: the chat-server popup opens on that claim.

=== scouting ===

= first_street
# SET:Jack:CENTER:LEFT
Jack: One street scouted, and nobody's towed us. I call that momentum.
Jack: The scanner says old Frank Johnson is out with his muscle car. Beat him and he's ours.
Jack: Tip from a pro: in a run's last twenty seconds, you can skip to the finish for free.
-> END

= missing
# SET:Vanessa:RIGHT:LEFT
Vanessa: You've been mapping the docks. Seen this face?
# SET:Jack:LEFT:RIGHT
Jack: Ethan Chen. His file was the last one on my desk. I was told to lose it.
Vanessa: He raced Darius. They found his car at the finish, engine still warm.
Jack: I never did learn to lose things. We'll look down every street we scout.
-> END

= the_offer
# SET:Darius:RIGHT:LEFT
Darius: Eight of my streets. How industrious. I've brought you a gift.
# SET:Jack:LEFT:RIGHT
Jack: It's a pen.
Darius: Sign my book, and you'll have cars, cash and a garage with a roof.
Jack: Is that what you told Ethan Chen?
Darius: Keep the pen. Everybody needs it in the end.
-> END

= the_book
# SET:Frank:RIGHT:LEFT
Frank: I knew Darius when he parked cars. Never saw him win a race he hadn't bought.
# SET:Jack:LEFT:RIGHT
Jack: So how does the red book work?
Frank: He lends you the stake. Then the lights turn red, just for you, and you're his.
Jack: And if somebody won the book?
Frank: Son, half this town would get its keys back.
-> END

= chalk
# SET:Jack:LEFT:RIGHT
Jack: Chalk arrows, at every one of Darius's traps. Somebody's been steering us round them.
# SET:Vanessa:RIGHT:LEFT
Vanessa: Show me. Is that a circle with a square hole?
Jack: Gang sign?
Vanessa: A lucky coin. I gave it to him on a key ring. He never could draw.
Vanessa: He's alive, Jack.
-> END

= the_lookout
# SET:Darius:RIGHT:LEFT
Darius: My lookout sees every car in Gullwick. Yet somehow he never sees yours.
# SET:Jack:LEFT:RIGHT
Jack: We're very discreet.
Darius: Your exhaust can be heard from the lighthouse.
Darius: I've moved young Ethan somewhere with less of a view. And no chalk.
Jack: Boss, he just admitted it. He's rattled. Keep pushing.
-> END

= channel_nine
# SET:Jack:LEFT:RIGHT
Jack: Something on the scanner. Channel nine. Nobody's used that in years.
# SET:Vanessa:RIGHT:LEFT
Vanessa: That's not static. That's a key ring, tapping on a microphone.
Jack: Old harbour code. "Box... under... bridge. He... owns... the... lights."
Vanessa: That's how he wins. Is there more?
Jack: "Tell... Ness... she... brakes... late."
Vanessa: I'm going to save him. Then he's in trouble.
-> END

= the_box
# SET:Frank:RIGHT:LEFT
Frank: There she is. One little box, wired to every traffic light in town.
# SET:Jack:LEFT:RIGHT
Jack: Thirty years unbeaten, and it's a switch. Can you break it?
Frank: Break it? I'm a craftsman. I've fixed it.
Frank: First time in their lives, those lights are going to be honest.
-> END

= the_wager
# SET:Darius:RIGHT:LEFT
Darius: Enough. One race, lighthouse to harbour gate. Lose, and you all sign.
# SET:Jack:LEFT:RIGHT
Jack: And when we win, we take the book. Every page, and Ethan's first.
Darius: Agreed. I have a feeling the lights will be kind to me.
Jack: Funny. So do I.
Jack: One last run, boss. Learn every inch of that road, and then we take it from him.
-> END

= green_lights
# SET:Darius:RIGHT:LEFT
Darius: Red. It was RED. I have never seen a red light in my life!
# SET:Jack:LEFT:RIGHT
Jack: It means stop, Darius. The book, please.
Darius: Take it. But keep your engines warm. I started with nothing once before.
# REMOVE:Darius
# SET:Ethan:RIGHT:LEFT
Ethan: Two hundred names. There's mine. Think it floats?
# REMOVE:Jack
# SET:Vanessa:LEFT:RIGHT
Vanessa: Let's find out.
Ethan: Huh. It doesn't.
# REMOVE:Ethan
# REMOVE:Vanessa
# SET:Jack:CENTER:LEFT
Jack: Nobody owns these streets now, boss. But everybody knows who's fastest.
Jack: Look at that. Green, all the way to the sea. Race you.
-> END
