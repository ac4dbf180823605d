// Every line reads "Speaker: text", and the tags above a line run before it is shown:
//   # SET:actor:position:facing   position is LEFT, CENTER or RIGHT; facing is LEFT or RIGHT
//   # REMOVE:actor
// A speaker must be SET first. The stage holds two actors facing each other, or one in the centre.
// scenes.json says which claim plays which scene. After an edit, run `npm run compile` in tools/story.

INCLUDE intro.ink
INCLUDE scouting.ink
INCLUDE recruits.ink
